namespace Brindlewick.Saltmere.Tests.Architecture;

/// <summary>
/// The uses of a higher floor that the game still has, one "folder -> type" a line: they are to be mended, and the
/// list only shrinks. Lines starting with # are notes.
/// </summary>
public static class KnownFloorBreaks
{
    public static IReadOnlySet<(string From, string Type)> Read(string file) =>
        File.ReadAllLines(file)
            .Select(line => line.Trim())
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .Select(Parse)
            .ToHashSet();

    public static string Line(FolderUse use) => $"{use.From} -> {use.Type}";

    private static (string, string) Parse(string line)
    {
        var parts = line.Split(" -> ");
        return parts.Length == 2 ? (parts[0], parts[1]) : throw new FormatException($"Not \"folder -> type\": {line}");
    }
}
