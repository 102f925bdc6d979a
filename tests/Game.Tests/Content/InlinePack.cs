using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Tests.Content;

/// <summary>A content pack written file by file into its own temporary folder, removed with the test.</summary>
internal sealed class InlinePack : IDisposable
{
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

    /// <summary>Replaces the JSON token at <paramref name="path"/> of <paramref name="file"/> with <paramref name="value"/>, or removes it (a property with its name) when none.</summary>
    public InlinePack Edit(string file, string path, string? value)
    {
        var document = JToken.Parse(Read(file));
        var token = document.SelectToken(path) ?? throw new InvalidOperationException($"{file} has no {path}");
        if (value is null) (token.Parent as JProperty ?? token).Remove();
        else token.Replace(JToken.Parse(value));
        return Overwrite(file, document.ToString());
    }

    public ContentPack Load(ContentManifest manifest) => ContentLoader.Load(Root, manifest);

    /// <summary>The message of the content error that loading gives.</summary>
    public string LoadError(ContentManifest manifest) => Assert.Throws<ContentException>(() => Load(manifest)).Message;

    public void Dispose() => _folder.Dispose();
}
