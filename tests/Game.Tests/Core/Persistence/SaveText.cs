using System.Text;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Json;

namespace Brindlewick.Saltmere.Tests.Core.Persistence;

/// <summary>Writes and reads save-file text the way every store does.</summary>
internal static class SaveText
{
    public static string Write(params CompoundModel[] records)
    {
        var text = new StringBuilder();
        SaveFileSerializer.Write(new SaveJsonWriter(), records, text);
        return text.ToString();
    }

    public static List<CompoundModel>? Read(string text) => SaveFileSerializer.Read(SaveFileSerializer.Create(), text);

    public static CompoundModel ReadSingle(string text) => Assert.Single(Read(text)!);

    public static CompoundModel RoundTrip(CompoundModel record) => ReadSingle(Write(record));

    /// <summary>A one-record file whose only binding is <paramref name="name"/> with the given component JSON.</summary>
    public static string OneBinding(string name, string componentJson) =>
        $$"""[{"Bindings":[{"Component":{{componentJson}},"Name":"{{name}}"}]}]""";
}
