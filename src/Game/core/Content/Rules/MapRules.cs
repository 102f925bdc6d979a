using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Map.Data;

namespace Brindlewick.Saltmere.Content.Rules;

/// <summary>The map's settings: a tile currency is named, and prices are scaled by a multiplier in 0 to 10.</summary>
public static class MapRules
{
    public static IEnumerable<IContentRule> All =>
    [
        new AssetRule<MapSettingsData>((s, _) =>
            s.MapTileConsumedReserveKind is null ? ("_mapTileConsumedReserveKind", "the map names no tile currency") : null),
        new AssetRule<TilesUnlockCostMultiplierData>((m, _) =>
            !(m.Multiplier is >= 0f and <= 10f) ? ("_multiplier", "the multiplier lies in 0 to 10") : null),
    ];
}
