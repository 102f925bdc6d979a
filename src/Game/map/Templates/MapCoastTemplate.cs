using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Ui.Templates;

namespace Brindlewick.Saltmere.Gameplay.Map.Templates;

/// <summary>
/// The land the map stands on and the sea around it, all static: under every land cell a bare slab just below
/// where its tile will stand (so a cell not yet bought, or a tile growing in, shows ground, never the sky), a sandy
/// beach with a line of foam along every land edge that faces the water, shallow water around the land and deep
/// water out to far beyond anything the cameras show.
/// </summary>
public static class MapCoastTemplate
{
    private const float Side = MapInstantiator.TileSideUnits;
    private const float BaseTop = -0.12f;
    private const float BeachWidth = 1.4f;
    private const float BeachTop = -0.32f;
    private const float FoamWidth = 0.3f;
    private const float ShallowsMargin = 18f;
    private const float SeaSide = 2400f;
    private const float ShallowsLevel = -0.6f;
    private const float SeaLevel = -0.66f;

    private static readonly (Vector2Int Offset, Vector2 Normal)[] Sides =
    [
        (new Vector2Int(1, 0), new Vector2(1f, 0f)), (new Vector2Int(-1, 0), new Vector2(-1f, 0f)),
        (new Vector2Int(0, 1), new Vector2(0f, 1f)), (new Vector2Int(0, -1), new Vector2(0f, -1f)),
    ];

    /// <param name="landCells">The cells of the layout whose tiles stand on ground (not water, not a pier).</param>
    /// <param name="mapSize">The layout's size in cells, for the shallows around it.</param>
    public static GameObject Build(IReadOnlyCollection<Vector2Int> landCells, Vector2Int mapSize)
    {
        var root = new GameObject("Coast");
        var land = new HashSet<Vector2Int>(landCells);
        var baseMesh = MeshFactory.Box(new Vector3(Side, 0.3f, Side), withBottom: false);
        var baseMaterial = new Material(MapPalette.Unbought);
        var beachAlongX = MeshFactory.Box(new Vector3(Side + 2f * BeachWidth, 0.3f, BeachWidth), withBottom: false);
        var beachAlongZ = MeshFactory.Box(new Vector3(BeachWidth, 0.3f, Side + 2f * BeachWidth), withBottom: false);
        var foamAlongX = MeshFactory.Box(new Vector3(Side + 2f * BeachWidth, 0.08f, FoamWidth), withBottom: false);
        var foamAlongZ = MeshFactory.Box(new Vector3(FoamWidth, 0.08f, Side + 2f * BeachWidth), withBottom: false);
        var sand = new Material(MapPalette.Sand);
        var foam = new Material(MapPalette.Foam);

        foreach (var cell in land)
        {
            var centre = new Vector3(cell.X * Side, 0f, cell.Y * Side);
            Piece(root.Transform, "Land", baseMesh, baseMaterial, centre + new Vector3(0f, BaseTop - 0.15f, 0f));
            foreach (var (offset, normal) in Sides)
            {
                if (land.Contains(cell + offset)) continue;
                var alongX = normal.Y != 0f;
                var edge = centre + new Vector3(normal.X, 0f, normal.Y) * (Side / 2f + BeachWidth / 2f);
                Piece(root.Transform, "Beach", alongX ? beachAlongX : beachAlongZ, sand, edge + new Vector3(0f, BeachTop - 0.15f, 0f));
                var rim = centre + new Vector3(normal.X, 0f, normal.Y) * (Side / 2f + BeachWidth + FoamWidth / 2f - 0.05f);
                Piece(root.Transform, "Foam", alongX ? foamAlongX : foamAlongZ, foam, rim + new Vector3(0f, ShallowsLevel - 0.02f, 0f));
            }
        }

        var middle = new Vector3((mapSize.X - 1) * Side / 2f, 0f, (mapSize.Y - 1) * Side / 2f);
        var shallows = new Vector2(mapSize.X * Side + 2f * ShallowsMargin, mapSize.Y * Side + 2f * ShallowsMargin);
        Piece(root.Transform, "Shallows", MeshFactory.Plane(shallows.X, shallows.Y), new Material(MapPalette.Water), middle + new Vector3(0f, ShallowsLevel, 0f));
        Piece(root.Transform, "Sea", MeshFactory.Plane(SeaSide, SeaSide), new Material(MapPalette.WaterDeep), middle + new Vector3(0f, SeaLevel, 0f));
        return root;
    }

    private static void Piece(Transform parent, string name, Mesh mesh, Material material, Vector3 position)
    {
        var renderer = MapShapes.Child(parent, name, position).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.IsStatic = true;
    }
}
