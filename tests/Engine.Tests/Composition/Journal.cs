namespace Brindlewick.Engine.Tests.Composition;

/// <summary>What the services of a test did, in order.</summary>
public sealed class Journal
{
    public List<string> Entries { get; } = [];

    public void Write(string entry) => Entries.Add(entry);
}
