using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Tests.Content;

/// <summary>
/// A content pack written file by file into its own temporary folder, removed with the test: files written inline,
/// or a copy of the shipped pack (<see cref="CopyOfDefault"/>) with a value put at a JSON path of a file
/// (<see cref="Edit(string, string, string?)"/>) or a document changed in code.
/// </summary>
internal sealed class InlinePack : IDisposable
{
    // Stands in the document for a value the JSON writer would change (NaN quoted, 1e30 reformatted) until it is written.
    private const string Placeholder = "@inline value@";

    private readonly TempFolder _folder = new();

    public string Root => _folder.Path;

    /// <summary>Writes <paramref name="json"/> to <paramref name="file"/>; single quotes stand for double quotes.</summary>
    public InlinePack With(string file, string json)
    {
        var path = Path.Combine(Root, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json.Replace('\'', '"'));
        return this;
    }

    /// <summary>Writes <paramref name="text"/> to <paramref name="file"/> as it is.</summary>
    public InlinePack Overwrite(string file, string text)
    {
        File.WriteAllText(Path.Combine(Root, file), text);
        return this;
    }

    /// <summary>A copy of the pack shipped with the tests, to break one thing in.</summary>
    public static InlinePack CopyOfDefault()
    {
        var pack = new InlinePack();
        FolderCopy.Files(DefaultContent.ShippedFolder, pack.Root);
        return pack;
    }

    public string Read(string file) => File.ReadAllText(Path.Combine(Root, file));

    /// <summary>
    /// Replaces the JSON token at <paramref name="path"/> of <paramref name="file"/> with <paramref name="value"/>, JSON
    /// text written as it stands (so NaN or 1e30 reach the loader as a designer would type them), or removes the token
    /// (a property with its name) when none.
    /// </summary>
    public InlinePack Edit(string file, string path, string? value)
    {
        var document = JToken.Parse(Read(file));
        var token = document.SelectToken(path) ?? throw new InvalidOperationException($"{file} has no {path}");
        if (value is null)
        {
            (token.Parent as JProperty ?? token).Remove();
            return Overwrite(file, document.ToString());
        }
        token.Replace(Placeholder);
        return Overwrite(file, document.ToString().Replace($"\"{Placeholder}\"", value, StringComparison.Ordinal));
    }

    /// <summary>Changes the JSON document of <paramref name="file"/> in code, for an edit no single path and value says.</summary>
    public InlinePack Edit(string file, Action<JToken> change)
    {
        var document = JToken.Parse(Read(file));
        change(document);
        return Overwrite(file, document.ToString());
    }

    public ContentPack Load(ContentManifest manifest) => ContentLoader.Load(Root, manifest);

    /// <summary>The message of the content error that loading gives.</summary>
    public string LoadError(ContentManifest manifest) => Assert.Throws<ContentException>(() => Load(manifest)).Message;

    public void Dispose() => _folder.Dispose();
}
