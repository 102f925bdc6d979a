using Brindlewick.Saltmere.Persistence.Json;
namespace Brindlewick.Saltmere.Persistence;

/// <summary>
/// Base of every record component. A component keeps its saved values in plain members under fixed JSON names;
/// any reactive view it offers is made on first request from those members and is never saved.
/// </summary>
public abstract class ModelBase
{
    protected ModelBase() { }

    /// <summary>
    /// Set by a component's reader when the saved values are impossible and cannot be mended: the store then
    /// drops the whole record at load (the reader has said why).
    /// </summary>
    [Newtonsoft.Json.JsonIgnore]
    internal bool IsImpossible { get; private protected set; }

    [Newtonsoft.Json.JsonIgnore]
    private SaveChangeFlag? _changes;

    /// <summary>From now on every write to this component (and to the parts it holds) raises <paramref name="changes"/>.</summary>
    internal void TrackChanges(SaveChangeFlag changes)
    {
        _changes = changes;
        TrackPartChanges(changes);
    }

    private protected SaveChangeFlag? Changes => _changes;

    private protected virtual void TrackPartChanges(SaveChangeFlag changes) { }

    /// <summary>Every member a save writes calls this after it changes, or the interval save may never write it.</summary>
    private protected void MarkChanged() => _changes?.Raise();

    /// <summary>Sets a saved member and marks the component changed, unless the member already held the value.</summary>
    private protected void WriteSaved<T>(ref T member, T value)
    {
        // Callers such as the income sampling write the same value again and again.
        if (EqualityComparer<T>.Default.Equals(member, value)) return;
        member = value;
        MarkChanged();
    }

    /// <summary>Writes the component's saved members as one JSON object, under their names and in their order in the file.</summary>
    internal void WriteTo(SaveJsonWriter writer)
    {
        writer.StartObject();
        WriteMembers(writer);
        writer.EndObject();
    }

    /// <summary>
    /// Writes every saved member, name and value, in the order the file has always had: the members the reader
    /// takes back first, then those written only for readers of the file.
    /// </summary>
    private protected abstract void WriteMembers(SaveJsonWriter writer);
}
