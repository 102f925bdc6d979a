using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Levels;

/// <summary>The root of the scene's level object; runs its start actions when it starts.</summary>
public sealed class Level : Behaviour
{
    /// <summary>What designers hook to the level's start.</summary>
    public List<Action> OnStart { get; } = [];

    protected override void Start()
    {
        foreach (var action in OnStart) action();
    }
}
