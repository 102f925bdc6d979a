using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Tests.Animation;

/// <summary>Receives animation events by name, the way game components do, and notes the game time of each.</summary>
public sealed class AnimationEventLog : Behaviour
{
    public List<(string Name, float Time)> Received { get; } = new();

    /// <summary>Also writes "event Name" here, to interleave with other logs.</summary>
    public List<string>? Lines { get; set; }

    public IEnumerable<string> Names => Received.Select(r => r.Name);

    private void OnStep() => Note("Step");

    private void OnEnd() => Note("End");

    private void OnSay(string word) => Note(word);

    private void Note(string name)
    {
        Received.Add((name, Context.Time.Time));
        Lines?.Add($"event {name}");
    }
}
