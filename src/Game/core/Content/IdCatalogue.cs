using Brindlewick.Utils.Data;

namespace Brindlewick.Saltmere.Content;

/// <summary>
/// Every id of a content pack, one object per GUID text: every reference to a GUID resolves to the same id
/// object, so tables, the map and saved records all share it.
/// </summary>
public sealed class IdCatalogue
{
    private readonly Dictionary<string, Entry> _byText = new(StringComparer.Ordinal);
    private readonly List<Entry> _inOrder = [];
    private readonly List<(Type Kind, string File)> _missingFiles = [];

    /// <summary>The id whose GUID text is exactly <paramref name="guidText"/>, or none.</summary>
    public ScriptableId? Find(string guidText) => _byText.TryGetValue(guidText, out var entry) ? entry.Id : null;

    /// <summary>The id of kind <typeparamref name="TId"/> with this GUID text, or none.</summary>
    public TId? Find<TId>(string guidText) where TId : ScriptableId => Find(guidText) as TId;

    /// <summary>The id of kind <typeparamref name="TId"/> called <paramref name="name"/>; fails when there is none.</summary>
    public TId Named<TId>(string name) where TId : ScriptableId =>
        All<TId>().FirstOrDefault(id => id.Name == name)
        ?? throw new KeyNotFoundException($"No {typeof(TId).Name} called '{name}'");

    /// <summary>Every id of kind <typeparamref name="TId"/>, in the order of its file.</summary>
    public IEnumerable<TId> All<TId>() where TId : ScriptableId => _inOrder.Select(e => e.Id).OfType<TId>();

    /// <summary>Every id of the pack, in reading order.</summary>
    public IEnumerable<ScriptableId> All() => _inOrder.Select(e => e.Id);

    /// <summary>The file that declares <paramref name="id"/>.</summary>
    public string FileOf(ScriptableId id) => _byText[id.ToString()].File;

    /// <summary>Readable form of an id for messages: its kind, name and GUID text.</summary>
    public static string Describe(ScriptableId id) => $"{id.GetType().Name} '{id.Name}' ({id})";

    internal bool Contains(string guidText) => _byText.ContainsKey(guidText);

    /// <summary>Notes that the id file of <paramref name="kind"/> is absent, so a reference to one names it.</summary>
    internal void AddMissingFile(Type kind, string file) => _missingFiles.Add((kind, file));

    /// <summary>The absent id file that would declare ids of <paramref name="kind"/>, or none.</summary>
    internal string? MissingFileOf(Type kind) =>
        _missingFiles.Where(m => kind.IsAssignableFrom(m.Kind)).Select(m => m.File).FirstOrDefault();

    internal void Add(ScriptableId id, string file)
    {
        var entry = new Entry(id, file);
        _byText.Add(id.ToString(), entry);
        _inOrder.Add(entry);
    }

    private sealed record Entry(ScriptableId Id, string File);
}
