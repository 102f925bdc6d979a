/*
 * Holds the cross-folder uses found by GameSourceGraph against the order in GameFloors and the
 * list read by KnownFloorBreaks. The list is checked both ways: a break missing from it fails, and
 * so does an entry that no longer occurs.
 */
namespace Brindlewick.Saltmere.Tests.Architecture;

/// <summary>The game's folders keep their floors: no file uses a type declared in a folder above its own.</summary>
public sealed class FolderFloorsTests(FolderFloorsTests.Scan scan) : IClassFixture<FolderFloorsTests.Scan>
{
    /// <summary>The game's source scanned once for the whole class: compiling it takes seconds.</summary>
    public sealed class Scan
    {
        public GameSourceGraph Graph { get; } = GameSourceGraph.Build(GameSourceFolders.Game);

        public IReadOnlySet<(string From, string Type)> Known { get; } = KnownFloorBreaks.Read(GameSourceFolders.KnownBreaks);

        /// <summary>
        /// Filtered anew on each read. Allows throws for a folder missing from GameFloors.Order, so
        /// an unplaced folder that takes part in a use fails the reader.
        /// </summary>
        public IReadOnlyList<FolderUse> Breaks =>
            Graph.Uses.Where(use => !GameFloors.Allows(use.From, use.To)).ToList();
    }

    [Fact]
    public void EveryGameFolderStandsOnOneFloor()
    {
        // Both sides are sorted by name, so this compares which folders exist, not their floors. A
        // folder missing from either side fails.
        var folders = Directory.EnumerateDirectories(GameSourceFolders.Game)
            .Select(Path.GetFileName)
            .Where(name => name is not ("bin" or "obj"))
            .Order(StringComparer.Ordinal);

        Assert.Equal(GameFloors.Order.Order(StringComparer.Ordinal), folders);
    }

    [Fact]
    public void NoFileUsesATypeFromAHigherFloor()
    {
        // The key leaves out the file, so one listed line covers all files of a folder that use
        // the type.
        var fresh = scan.Breaks.Where(use => !scan.Known.Contains((use.From, use.Type)))
            .Select(use => $"{use.File} uses {use.Type} of {use.To}, a higher floor than {use.From}")
            .ToList();

        Assert.True(fresh.Count == 0, "New uses of a higher floor:\n" + string.Join("\n", fresh));
    }

    [Fact]
    public void EveryKnownBreakStillOccurs()
    {
        var still = scan.Breaks.Select(use => (use.From, use.Type)).ToHashSet();
        var mended = scan.Known.Where(known => !still.Contains(known)).Select(k => $"{k.From} -> {k.Type}").ToList();

        Assert.True(mended.Count == 0,
            "Mended, so take them out of known-floor-breaks.txt:\n" + string.Join("\n", mended));
    }
}
