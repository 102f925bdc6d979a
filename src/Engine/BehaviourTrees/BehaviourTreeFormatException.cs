namespace Brindlewick.Engine.BehaviourTrees;

/// <summary>A tree file that cannot be used; the message is one line naming the file, the node and the problem.</summary>
public sealed class BehaviourTreeFormatException(string file, string node, string problem)
    : Exception($"Invalid behaviour tree in {file}, node '{node}': {problem}")
{
    public string File { get; } = file;

    public string Node { get; } = node;

    public string Problem { get; } = problem;
}
