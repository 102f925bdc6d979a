using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Map.Data;

namespace Brindlewick.Saltmere.Content.Rules;

/// <summary>The map's settings: a tile currency is named, and prices are scaled by a multiplier that is a number of 0 or more.</summary>
public static class MapRules
{
    public static IEnumerable<IContentRule> All =>
    [
        new AssetRule<MapSettingsData>((s, _) =>
            s.MapTileConsumedReserveKind is null ? ("_mapTileConsumedReserveKind", "the map names no tile currency") : null),
        new AssetRule<TilesUnlockCostMultiplierData>((m, _) =>
            !float.IsFinite(m.Multiplier) || m.Multiplier < 0f ? ("_multiplier", "the multiplier must be a number of 0 or more") : null),
    ];
}
