namespace Brindlewick.Engine.Debugging;

/// <summary>The buttons and options of one category, each in declared order.</summary>
public sealed class DebugOptionCategory(string name)
{
    public string Name { get; } = name;

    public List<DebugButton> Buttons { get; } = [];

    public List<DebugOption> Options { get; } = [];
}
