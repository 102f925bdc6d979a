using Brindlewick.Utils.Data;

namespace Brindlewick.Saltmere.Content;

/// <summary>
/// What a content pack holds: the id files, the typed assets with the file each is read from, the text assets,
/// and the rules that validate the whole. Paths are relative to the content folder, with "/" separators.
/// </summary>
public sealed class ContentManifest
{
    private readonly List<IdFile> _idFiles = [];
    private readonly List<AssetFile> _assets = [];
    private readonly List<AssetFolder> _folders = [];
    private readonly List<string> _texts = [];
    private readonly List<IContentRule> _rules = [];

    internal IReadOnlyList<IdFile> IdFiles => _idFiles;
    internal IReadOnlyList<AssetFile> Assets => _assets;
    internal IReadOnlyList<AssetFolder> Folders => _folders;
    internal IReadOnlyList<string> Texts => _texts;
    internal IReadOnlyList<IContentRule> Rules => _rules;

    /// <summary>A file of id assets of one kind: [{ "name": …, "_stringValue": GUID text }]. A missing file declares none.</summary>
    public ContentManifest Ids<TId>(string file) where TId : ScriptableId, new()
    {
        _idFiles.Add(new IdFile(file, typeof(TId), (name, text) => ScriptableId.Create<TId>(name, text)));
        return this;
    }

    /// <summary>A designer asset of type <typeparamref name="T"/> read from <paramref name="file"/>; the file must exist.</summary>
    public ContentManifest Asset<T>(string file) where T : class
    {
        _assets.Add(new AssetFile(file, typeof(T)));
        return this;
    }

    /// <summary>Every *.json file of a folder, each an asset of type <typeparamref name="T"/>; the folder may be absent.</summary>
    public ContentManifest AssetsIn<T>(string folder) where T : class
    {
        _folders.Add(new AssetFolder(folder, typeof(T)));
        return this;
    }

    /// <summary>A text asset read as is (the map layout document); the file must exist.</summary>
    public ContentManifest Text(string file)
    {
        _texts.Add(file);
        return this;
    }

    /// <summary>A rule run over the loaded pack, after every earlier rule.</summary>
    public ContentManifest Rule(IContentRule rule)
    {
        _rules.Add(rule);
        return this;
    }

    /// <summary>Rules run over the loaded pack in their order, after every earlier rule.</summary>
    public ContentManifest Rule(IEnumerable<IContentRule> rules)
    {
        _rules.AddRange(rules);
        return this;
    }

    internal sealed record IdFile(string File, Type Kind, Func<string, string, ScriptableId> Create);

    internal sealed record AssetFile(string File, Type Type);

    internal sealed record AssetFolder(string Folder, Type Type);
}
