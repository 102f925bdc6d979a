using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Levels;
using Brindlewick.Saltmere.Map.Appear.Templates;
using Brindlewick.Saltmere.Map.Navigation;
using Brindlewick.Saltmere.Ui.Templates;

namespace Brindlewick.Saltmere.Gameplay.Map.Templates;

/// <summary>
/// The tile templates content names, built from primitives, and the ground each stands on: grass, path, sand and
/// pier ground with a slightly darker bevelled edge, and water; the planted kinds' ground (a forest's darker grass,
/// a meadow, a field's soil, open water), whose plants and schools the tile row lists. Building tiles stand on grass.
/// </summary>
public static class MapTileTemplates
{
    public const string Grass = "Ground/Grass";
    public const string Path = "Ground/Path";
    public const string Shore = "Ground/Shore";
    public const string Pier = "Ground/Pier";
    public const string Water = "Water/Water";
    public const string Forest = "Plants/Trees";
    public const string Meadow = "Plants/BerryBushes";
    public const string Field = "Plants/Wheat";
    public const string FishWater = "Water/FishSchool";

    /// <summary>The tile kinds that exist for what grows or swims on them: their rows must list it.</summary>
    public static readonly IReadOnlyList<string> PlantedKinds = [Forest, Meadow, Field, FishWater];

    /// <summary>The kinds whose ground is open grass, where small decor grows between whatever else stands there.</summary>
    public static readonly IReadOnlyList<string> GrassKinds = [Grass, Forest, Meadow];

    private const float Side = MapInstantiator.TileSideUnits;
    private const float SlabHeight = 0.4f;

    /// <summary>The gameplay part of each tile kind: the walkable ground of land and pier, nothing to walk on water.</summary>
    public static readonly IReadOnlyDictionary<string, Func<GameObject>> Builders = new Dictionary<string, Func<GameObject>>
    {
        [Grass] = () => Walkable(Grass),
        [Path] = () => Walkable(Path),
        [Shore] = () => Walkable(Shore),
        [Pier] = () => Walkable(Pier),
        [Water] = () => Root(Water),
        [Forest] = () => Walkable(Forest),
        [Meadow] = () => Walkable(Meadow),
        [Field] = () => Walkable(Field),
        [FishWater] = () => Root(FishWater),
    };

    // What each kind's ground looks like; it comes with the tile as the cell's piece of the visual tile map.
    private static readonly IReadOnlyDictionary<string, Action<Transform>> GroundLooks = new Dictionary<string, Action<Transform>>
    {
        [Grass] = piece => AddSlab(piece, MapPalette.Grass, MapPalette.GrassEdge),
        [Path] = piece => AddSlab(piece, MapPalette.Path, MapPalette.Sand),
        [Shore] = piece => AddSlab(piece, MapPalette.Sand, MapPalette.Path),
        [Pier] = AddPier,
        [Water] = AddWater,
        [Forest] = piece => AddSlab(piece, MapPalette.ForestFloor, MapPalette.ForestEdge),
        [Meadow] = piece => AddSlab(piece, MapPalette.Grass, MapPalette.GrassEdge),
        [Field] = piece => AddSlab(piece, MapPalette.FieldSoil, MapPalette.GrassEdge),
        [FishWater] = AddWater,
    };

    /// <summary>
    /// The template for a content name (its own builder, else the grass a building stands on) with its appear
    /// parts; the returned props group takes the tile's plants and decor. Its ground is the cell's piece of the
    /// visual tile map (<see cref="BuildGroundPiece"/>).
    /// </summary>
    public static (GameObject Template, Transform Props) Build(string name)
    {
        var template = Builders.TryGetValue(KindOf(name), out var build) ? build() : Builders[Grass]();
        var props = MapTileAppearParts.AddTo(template);
        return (Rename(template, name), props);
    }

    /// <summary>The ground a tile of this content name stands on, as a piece of the visual tile map: static once placed.</summary>
    public static GameObject BuildGroundPiece(string name)
    {
        var kind = KindOf(name);
        var piece = new GameObject("Ground_" + kind[(kind.IndexOf('/') + 1)..]);
        GroundLooks[kind](piece.Transform);
        return piece;
    }

    // A building's template name stands on grass; an unknown water kind is water.
    private static string KindOf(string name) =>
        Builders.ContainsKey(name) ? name : name.StartsWith("Water/", StringComparison.Ordinal) ? Water : Grass;

    private static GameObject Rename(GameObject template, string name)
    {
        template.Name = "Tile_" + name.Replace('/', '_');
        return template;
    }

    private static GameObject Walkable(string name)
    {
        var root = Root(name);
        AddWalkable(root.Transform);
        return root;
    }

    private static void AddPier(Transform piece)
    {
        MapShapes.Solid(piece, "Water", MeshFactory.Box(new Vector3(Side, SlabHeight, Side)), MapPalette.WaterDeep, new(0f, -SlabHeight / 2f - 0.15f, 0f));
        MapShapes.Solid(piece, "Deck", MeshFactory.Box(new Vector3(Side * 0.6f, 0.2f, Side)), MapPalette.Wood, new(0f, -0.1f, 0f));
    }

    private static void AddWater(Transform piece)
    {
        MapShapes.Solid(piece, "Deep", MeshFactory.Box(new Vector3(Side, SlabHeight, Side)), MapPalette.WaterDeep, new(0f, -SlabHeight / 2f - 0.2f, 0f));
        MapShapes.Solid(piece, "Surface", MeshFactory.Plane(Side - 0.2f, Side - 0.2f), MapPalette.Water, new(0f, -0.15f, 0f));
    }

    private static GameObject Root(string name)
    {
        var root = new GameObject(name);
        root.AddComponent<MapTilePlanarAppearAnimation>();
        root.AddComponent<LevelProgressTarget>();
        root.AddComponent<MapTileHappinessTarget>();
        return root;
    }

    // The edge slab sits a touch lower and wider than the top, so neighbouring tiles meet in faint seams.
    private static void AddSlab(Transform root, Color top, Color edge)
    {
        MapShapes.Solid(root, "Edge", MeshFactory.Box(new Vector3(Side - 0.04f, SlabHeight, Side - 0.04f)), edge, new(0f, -SlabHeight / 2f - 0.03f, 0f));
        MapShapes.Solid(root, "Top", MeshFactory.Box(new Vector3(Side - 0.3f, 0.06f, Side - 0.3f)), top, new(0f, -0.03f, 0f));
    }

    private static void AddWalkable(Transform root)
    {
        var quad = MapShapes.Child(root, "WalkableQuad", Vector3.Zero);
        quad.Transform.LocalScale = new Vector3(Side, 1f, Side);
        quad.AddComponent<MapWalkCollidersDefinition>();

        var colliders = MapShapes.Child(root, "NavigationColliders", Vector3.Zero);
        var box = colliders.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, -0.1f, 0f);
        box.Size = new Vector3(Side, 0.2f, Side);
        root.GameObject.AddComponent<NavigationTile>().NavigationColliders = colliders.Transform;
    }
}
