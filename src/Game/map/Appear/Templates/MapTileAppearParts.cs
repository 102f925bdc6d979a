using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Buildings.Templates;
using Brindlewick.Saltmere.Map.Areas;
using Brindlewick.Saltmere.Ui.Templates;

namespace Brindlewick.Saltmere.Map.Appear.Templates;

/// <summary>
/// What every tile template carries for areas and appearing: its map-area membership, the unlock pop, and the
/// props group (the tile's plants and decor) that drops in one child after another once the ground has grown.
/// </summary>
public static class MapTileAppearParts
{
    public const string PropsName = "Props";

    /// <summary>Adds the parts to a tile root and returns the props group.</summary>
    public static Transform AddTo(GameObject root)
    {
        root.AddComponent<MapAreaTile>();
        var fx = BuildingShapes.FxSpawner(root.Transform, "UnlockFx", BuildingShapes.PopFxTemplate("TileUnlockPop", MapPalette.Coin),
            new Vector3(0f, 0.3f, 0f));
        root.AddComponent<MapTileUnlockFxPresenter>().FxSpawner = fx;
        var props = MapShapes.Child(root.Transform, PropsName, Vector3.Zero);
        props.AddComponent<MapTileSquashAppearAnimation>();
        return props.Transform;
    }
}
