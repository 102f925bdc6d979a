using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Content.Rules;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Map;

namespace Brindlewick.Saltmere.Map.Data;

/// <summary>
/// The tiles table's templates (each one that some builder makes, and a planted kind listing what grows on it) and
/// the map's settings: a tile currency is named, and prices are scaled by a multiplier in 0 to 10.
/// </summary>
public static class MapRules
{
    public static IEnumerable<IContentRule> All =>
    [
        // The tiles table is core's and core checks its keys; the templates its rows name are the map's to know.
        new KeyedTableRule<TilesData, TilesData.Binding, TileId>("_bindings", t => t.Bindings, r => r.TileId,
            everyIdHasRow: false, checkRow: (r, _) => CheckTileTemplate(r.TileTemplate)),
        new AssetRule<TilesData>((t, _) => CheckPlantedKinds(t)),
        new AssetRule<MapSettingsData>((s, _) =>
            s.MapTileConsumedReserveKind is null ? ("_mapTileConsumedReserveKind", "the map names no tile currency") : null),
        new AssetRule<TilesUnlockCostMultiplierData>((m, _) =>
            !(m.Multiplier is >= 0f and <= 10f) ? ("_multiplier", "the multiplier lies in 0 to 10") : null),
    ];

    // A tile's template is built by the map's ground builders, the buildings' or the harvest's; a name none of them
    // knows would silently show plain ground.
    private static string? CheckTileTemplate(string template) =>
        Gameplay.Map.Templates.MapTileTemplates.Builders.ContainsKey(template)
          || Buildings.Construction.Templates.BuildingTemplates.Builders.ContainsKey(template)
          || Interactables.Templates.HarvestTemplates.Builders.ContainsKey(template)
            ? null
        : $"the tile template \"{template}\" is not one the map, building or harvest template builders make";

    // A planted kind exists for what grows or swims on it, so its row must list the harvest's spots.
    private static (string, string)? CheckPlantedKinds(TilesData tiles)
    {
        for (var i = 0; i < tiles.Bindings.Count; i++)
        {
            var row = tiles.Bindings[i];
            if (row.Harvest.Count == 0 && Gameplay.Map.Templates.MapTileTemplates.PlantedKinds.Contains(row.TileTemplate))
                return ($"_bindings[{i}]", $"a \"{row.TileTemplate}\" tile holds plants or fish, but the row lists none in _harvest");
        }
        return null;
    }
}
