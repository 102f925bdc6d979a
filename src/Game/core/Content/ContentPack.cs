using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Content;

/// <summary>
/// A loaded and validated content pack: its ids, its typed assets by file and its text assets. Game code reads it
/// and never changes it.
/// </summary>
public sealed class ContentPack
{
    private readonly List<LoadedAsset> _assets = [];
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, JToken> _documents = new(StringComparer.Ordinal);

    internal ContentPack(string rootFolder, IdCatalogue ids)
    {
        RootFolder = rootFolder;
        Ids = ids;
    }

    /// <summary>The folder the pack was read from.</summary>
    public string RootFolder { get; }

    /// <summary>Every id of the pack, one object per GUID text.</summary>
    public IdCatalogue Ids { get; }

    /// <summary>The one asset of type <typeparamref name="T"/>; fails when there is none or several.</summary>
    public T Get<T>() where T : class => _assets.Select(a => a.Asset).OfType<T>().Single();

    /// <summary>The asset of type <typeparamref name="T"/> read from <paramref name="file"/>.</summary>
    public T Get<T>(string file) where T : class => (T)_assets.Single(a => a.File == file).Asset;

    /// <summary>Every asset of type <typeparamref name="T"/> with its file, in reading order.</summary>
    public IEnumerable<(string File, T Asset)> GetAll<T>() where T : class =>
        _assets.Where(a => a.Asset is T).Select(a => (a.File, (T)a.Asset));

    /// <summary>The file an asset was read from.</summary>
    public string FileOf(object asset) => _assets.First(a => ReferenceEquals(a.Asset, asset)).File;

    /// <summary>The text of a text asset.</summary>
    public string GetText(string file) => _texts[file];

    /// <summary>
    /// Stops start-up: a <see cref="ContentException"/> for <paramref name="file"/> whose entry is
    /// <paramref name="jsonPath"/> with its line number when the file's JSON holds that path.
    /// </summary>
    public ContentException Fail(string file, string jsonPath, string problem) => new(file, Locate(file, jsonPath), problem);

    internal string Locate(string file, string jsonPath)
    {
        if (_documents.TryGetValue(file, out var document)
            && document.SelectToken(jsonPath) is IJsonLineInfo info && info.HasLineInfo())
        {
            return $"{jsonPath} (line {info.LineNumber})";
        }
        return jsonPath;
    }

    internal void AddAsset(string file, object asset) => _assets.Add(new LoadedAsset(file, asset));

    internal void AddText(string file, string text) => _texts[file] = text;

    internal void AddDocument(string file, JToken document) => _documents[file] = document;

    private sealed record LoadedAsset(string File, object Asset);
}
