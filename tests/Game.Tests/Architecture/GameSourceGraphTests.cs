/*
 * Writes small source trees to a temporary folder, runs GameSourceGraph.Build over them and checks
 * the uses it returns. The first folder under the root plays the part of a game folder, here map
 * and core. Build really compiles the text, so every snippet must be valid C# unless the test
 * wants the failure.
 */
using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.Architecture;

/// <summary>The scan finds a use of another folder's type whichever way the name is written, and nothing else.</summary>
public sealed class GameSourceGraphTests
{
    /// <summary>
    /// Declares something for each way of writing a use: a type, a static member, a constant, an
    /// extension method and an attribute. OwnUse names Tile inside map itself and so must add no
    /// edge.
    /// </summary>
    private const string MapFile = """
        namespace Fixture.Map;
        public sealed class Tile { public int Size { get; } public static Tile Empty { get; } = new(); }
        public interface ITileEvents { event System.Action? Changed; }
        public static class TileRules { public const int Width = 2; public static int Twice(this int x) => 2 * x; }
        public sealed class TileAttribute : System.Attribute { }
        internal sealed class OwnUse { public Tile? Tile; }
        """;

    /// <summary>
    /// The expected type is the one that declares what the name resolves to. For example, 2.Twice()
    /// counts as TileRules, which holds the extension method, and [Tile] resolves to the
    /// constructor of TileAttribute.
    /// </summary>
    [Theory]
    [InlineData("using Fixture.Map; public sealed class Ground { public Tile? Tile; }", "Fixture.Map.Tile")]
    [InlineData("public sealed class Ground { public Fixture.Map.Tile? Tile; }", "Fixture.Map.Tile")]
    [InlineData("using Alias = Fixture.Map.Tile; public sealed class Ground { public Alias? Tile; }", "Fixture.Map.Tile")]
    [InlineData("public sealed class Ground { public int Width => Fixture.Map.TileRules.Width; }", "Fixture.Map.TileRules")]
    [InlineData("using static Fixture.Map.TileRules; public sealed class Ground { public int Width => Width; }", "Fixture.Map.TileRules")]
    [InlineData("using Fixture.Map; public sealed class Ground { public int Four => 2.Twice(); }", "Fixture.Map.TileRules")]
    [InlineData("using Fixture.Map; [Tile] public sealed class Ground { }", "Fixture.Map.TileAttribute")]
    [InlineData("public sealed class Ground { public object Empty => Fixture.Map.Tile.Empty; }", "Fixture.Map.Tile")]
    [InlineData("public sealed class Ground { public System.Collections.Generic.List<Fixture.Map.ITileEvents> All = []; }", "Fixture.Map.ITileEvents")]
    public void AUseInCoreOfAMapTypeIsOneEdge(string ground, string type)
    {
        using var folder = new TempFolder();
        Write(folder, "map/Tile.cs", MapFile);
        // The extra folder Deep shows that only the first path segment, core, names the folder.
        // The namespace line has no braces, so a row may still begin with a using directive.
        Write(folder, "core/Deep/Ground.cs", "namespace Fixture.Core;\n" + ground);

        // A type named several times in a file still gives one edge: in Fixture.Map.Tile.Empty
        // both Tile and Empty resolve to Tile, and the set keeps one equal record.
        var use = Assert.Single(GameSourceGraph.Build(folder.Path).Uses);

        Assert.Equal(new FolderUse("core", "map", "core/Deep/Ground.cs", type), use);
    }

    [Fact]
    public void UsesInsideOneFolderAndOfOutsideTypesAreNoEdges()
    {
        using var folder = new TempFolder();
        Write(folder, "map/Tile.cs", MapFile);
        // Uri comes from a referenced assembly and has no source file, so it has no folder; Next
        // names a type of the same folder.
        Write(folder, "core/Ground.cs", "namespace Fixture.Core; public sealed class Ground { public System.Uri? Uri; public Ground? Next; }");

        Assert.Empty(GameSourceGraph.Build(folder.Path).Uses);
    }

    [Fact]
    public void SourceThatDoesNotCompileStopsTheScan()
    {
        using var folder = new TempFolder();
        Write(folder, "core/Ground.cs", "namespace Fixture.Core; public sealed class Ground { public Missing? Tile; }");

        // Build throws before it gathers uses, because a name that resolves to nothing would
        // otherwise just drop out of the graph.
        var error = Assert.Throws<InvalidOperationException>(() => GameSourceGraph.Build(folder.Path));

        Assert.Contains("Missing", error.Message);
    }

    private static void Write(TempFolder folder, string file, string text)
    {
        // WriteAllText does not create missing folders, so the parent is made first.
        var path = folder.File(file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
