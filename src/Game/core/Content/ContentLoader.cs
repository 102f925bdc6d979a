using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Content;

/// <summary>
/// Reads a content folder at start-up: first every id file (one object per GUID text), then every asset with its
/// id references resolved, then the text assets; finally the manifest's rules check the whole pack. The first
/// problem stops the load with a <see cref="ContentException"/>, so bad content never reaches play;
/// <see cref="Check"/> reads the same way and lists every problem instead.
/// </summary>
public static partial class ContentLoader
{
    public static ContentPack Load(string rootFolder, ContentManifest manifest) => Read(rootFolder, manifest, problems: null)!;

    /// <summary>
    /// Every problem of the pack, in reading order; none when it would load. Each id file, asset and text file gives
    /// its own first problem and each rule its first; a stage with problems ends the check, as the next stage would
    /// only repeat them (a bad id file leaves every reference to its ids unresolved).
    /// </summary>
    public static IReadOnlyList<ContentException> Check(string rootFolder, ContentManifest manifest)
    {
        var problems = new List<ContentException>();
        Collect(problems, () => Read(rootFolder, manifest, problems));
        return problems;
    }

    // With problems null the first problem throws; otherwise each step's problem is added and the next step runs.
    private static ContentPack? Read(string rootFolder, ContentManifest manifest, List<ContentException>? problems)
    {
        if (!Directory.Exists(rootFolder))
        {
            throw new ContentException(rootFolder, "(folder)", "the content folder does not exist");
        }

        var catalogue = new IdCatalogue();
        foreach (var idFile in manifest.IdFiles) Collect(problems, () => ReadIds(rootFolder, idFile, catalogue));
        if (problems is { Count: > 0 }) return null;

        var pack = new ContentPack(rootFolder, catalogue);
        var ids = new IdReferenceConverter(catalogue);
        var binder = new ContentBinder(ids, ContentJson.CreateSerializer(ids));
        foreach (var asset in manifest.Assets) Collect(problems, () => ReadAsset(pack, binder, asset.File, asset.Type));
        foreach (var folder in manifest.Folders)
        {
            var full = Path.Combine(rootFolder, folder.Folder);
            if (!Directory.Exists(full)) continue;
            foreach (var path in Directory.GetFiles(full, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                Collect(problems, () => ReadAsset(pack, binder, Relative(rootFolder, path), folder.Type));
            }
        }
        foreach (var file in manifest.Texts) Collect(problems, () => pack.AddText(file, ReadText(rootFolder, file)));
        if (problems is { Count: > 0 }) return null;

        foreach (var rule in manifest.Rules) CollectFromRule(problems, pack, rule);
        return pack;
    }

    private static void Collect(List<ContentException>? problems, Action step)
    {
        if (problems is null)
        {
            step();
            return;
        }
        try
        {
            step();
        }
        catch (ContentException e)
        {
            problems.Add(e);
        }
    }

    // A rule may rely on what an earlier rule checks (a row per id, say) and fail in its own way once that did not
    // hold; that is the earlier problem again, already listed. Without an earlier problem a failure is a fault of
    // the rule and goes on as in a load.
    private static void CollectFromRule(List<ContentException>? problems, ContentPack pack, IContentRule rule)
    {
        try
        {
            Collect(problems, () => rule.Check(pack));
        }
        catch (Exception) when (problems is { Count: > 0 })
        {
        }
    }

    private static void ReadAsset(ContentPack pack, ContentBinder binder, string file, Type type)
    {
        var document = ContentJson.Parse(file, ReadText(pack.RootFolder, file));
        pack.AddDocument(file, document);
        try
        {
            pack.AddAsset(file, binder.Bind(document, type));
        }
        catch (ContentBindingException e)
        {
            throw new ContentException(file, ContentJson.Entry(e.At.Path, ((IJsonLineInfo)e.At).LineNumber), e.Message, e);
        }
        catch (JsonException e)
        {
            throw ContentJson.ToContentException(file, e);
        }
    }

    private static void ReadIds(string root, ContentManifest.IdFile idFile, IdCatalogue catalogue)
    {
        var file = idFile.File;
        if (!File.Exists(Path.Combine(root, file)))
        {
            catalogue.AddMissingFile(idFile.Kind, file);
            return;
        }

        if (ContentJson.Parse(file, ReadText(root, file)) is not JArray entries)
        {
            throw new ContentException(file, "(top level)", $"expected an array of {idFile.Kind.Name} ids");
        }

        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in entries)
        {
            var at = ContentJson.Entry(entry.Path, ((IJsonLineInfo)entry).LineNumber);
            if (entry is not JObject fields || fields.Properties().Any(p => p.Name is not ("name" or "_stringValue"))
                || fields["name"] is not JValue { Type: JTokenType.String } nameValue
                || fields["_stringValue"] is not JValue { Type: JTokenType.String } textValue)
            {
                throw new ContentException(file, at, "an id is written { \"name\": …, \"_stringValue\": GUID text }");
            }

            var name = (string)nameValue!;
            var text = (string)textValue!;
            if (name.Length == 0) throw new ContentException(file, at, "the id has no name");
            if (!CanonicalGuid().IsMatch(text))
            {
                throw new ContentException(file, at, $"'{text}' is not a lower-case hyphenated GUID text");
            }
            if (catalogue.Find(text) is { } taken)
            {
                throw new ContentException(file, at,
                    $"GUID {text} of '{name}' is already used by {IdCatalogue.Describe(taken)} in {catalogue.FileOf(taken)}");
            }
            if (!names.Add(name)) throw new ContentException(file, at, $"two {idFile.Kind.Name} ids are called '{name}'");

            catalogue.Add(idFile.Create(name, text), file);
        }
    }

    private static string ReadText(string root, string file)
    {
        var path = Path.Combine(root, file);
        if (!File.Exists(path)) throw new ContentException(file, "(file)", "the file is missing");
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(file, "(file)", $"the file cannot be read: {e.Message}", e);
        }
    }

    private static string Relative(string root, string path) => Path.GetRelativePath(root, path).Replace('\\', '/');

    [GeneratedRegex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$")]
    private static partial Regex CanonicalGuid();
}
