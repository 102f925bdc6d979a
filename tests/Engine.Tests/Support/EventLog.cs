namespace Brindlewick.Engine.Tests.Support;

/// <summary>An ordered record of what happened; shared by reference (clones keep pointing at it).</summary>
public sealed class EventLog
{
    public List<string> Entries { get; } = new();

    public void Add(string entry) => Entries.Add(entry);

    public void Clear() => Entries.Clear();

    public int IndexOf(string entry) => Entries.IndexOf(entry);
}
