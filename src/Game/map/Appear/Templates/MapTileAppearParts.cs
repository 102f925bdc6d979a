using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Buildings.Templates;
using Brindlewick.Saltmere.Gameplay.Map.Templates;
using Brindlewick.Saltmere.Map.Areas;

namespace Brindlewick.Saltmere.Map.Appear.Templates;

/// <summary>
/// What every tile template carries for areas and appearing: its map-area membership, the unlock pop, and a
/// props group (a few tufts, flowers or pebbles) that drops in one prop after another once the ground has grown.
/// </summary>
public static class MapTileAppearParts
{
    public const string PropsName = "Props";

    private static readonly Color Tuft = MapPalette.Hex(0x5AA33B);
    private static readonly Color Flower = MapPalette.Hex(0xFFF4E0);
    private static readonly Color FlowerHeart = MapPalette.Hex(0xF2A541);
    private static readonly Color Pebble = MapPalette.Hex(0x9EA7B0);

    /// <summary>Adds the parts to a tile root; water tiles get no props.</summary>
    public static void AddTo(GameObject root, bool withProps)
    {
        root.AddComponent<MapAreaTile>();
        var fx = BuildingShapes.FxSpawner(root.Transform, "UnlockFx", BuildingShapes.PopFxTemplate("TileUnlockPop", MapPalette.Coin),
            new Vector3(0f, 0.3f, 0f));
        root.AddComponent<MapTileUnlockFxPresenter>().FxSpawner = fx;
        if (!withProps) return;

        var props = MapShapes.Child(root.Transform, PropsName, Vector3.Zero);
        props.AddComponent<MapTileSquashAppearAnimation>();
        AddTuft(props.Transform, new Vector3(-1.9f, 0f, 1.6f));
        AddFlower(props.Transform, new Vector3(1.7f, 0f, 2.0f));
        AddPebble(props.Transform, new Vector3(2.1f, 0f, -1.8f));
        AddTuft(props.Transform, new Vector3(-1.4f, 0f, -2.1f));
    }

    private static void AddTuft(Transform parent, Vector3 at)
    {
        var tuft = MapShapes.Child(parent, "Tuft", at);
        MapShapes.Solid(tuft.Transform, "Blade", MeshFactory.Cone(0.14f, 0.4f, 5), Tuft, new Vector3(0f, 0.2f, 0f));
        MapShapes.Solid(tuft.Transform, "Blade2", MeshFactory.Cone(0.1f, 0.3f, 5), Tuft, new Vector3(0.14f, 0.15f, 0.05f));
    }

    private static void AddFlower(Transform parent, Vector3 at)
    {
        var flower = MapShapes.Child(parent, "Flower", at);
        MapShapes.Solid(flower.Transform, "Petals", MeshFactory.Cylinder(0.16f, 0.05f, 6), Flower, new Vector3(0f, 0.3f, 0f));
        MapShapes.Solid(flower.Transform, "Heart", MeshFactory.Sphere(0.07f, 5, 3), FlowerHeart, new Vector3(0f, 0.34f, 0f));
    }

    private static void AddPebble(Transform parent, Vector3 at)
    {
        var pebble = MapShapes.Child(parent, "Pebble", at);
        MapShapes.Solid(pebble.Transform, "Stone", MeshFactory.Sphere(0.2f, 6, 3), Pebble, new Vector3(0f, 0.08f, 0f));
    }
}
