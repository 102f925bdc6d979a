/*
 * Checks shop content in two passes: one over each row of the shops table, the other across
 * tables, from the shop tiles to those rows. CheckRow and CheckParameter return null for sound
 * values and otherwise a message about the first problem found, so a row with several faults
 * reveals them one at a time. CheckShopTiles works the same way but also returns the path of the
 * offending entry.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Buildings.Shops.Templates;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Content.Rules;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Buildings.Shops.Data;

/// <summary>
/// The rules of the shop kinds: every value a shop computes with is sound, and every shop tile has a row to
/// build from.
/// </summary>
internal static class ShopRules
{
    /// <summary>
    /// Building kinds without a shop row are accepted by the first rule; the second demands a row
    /// only for kinds that a shop tile uses.
    /// </summary>
    public static IEnumerable<IContentRule> All =>
    [
        new KeyedTableRule<ShopsData, ShopsData.Binding, BuildingKind>("_bindings", t => t.Bindings, r => r.BuildingKind,
            everyIdHasRow: false, checkRow: (r, _) => CheckRow(r)),
        new AssetRule<TilesData>((tiles, pack) => CheckShopTiles(tiles, pack.Get<ShopsData>())),
    ];

    // What the game can hold: a queue walks its customers on the shop's cell, and a multiplier applied per level
    // beyond 10 overflows the prices within a few levels.
    private const int LargestQueue = 50;
    private const float LargestMultiplier = 10f;
    private const float LongestSeconds = 3600f;

    /// <summary>
    /// The order decides which message appears. CheckParameter gives null on success, so each ??
    /// moves on to the next check, and the last group runs only when all four parameters pass. A
    /// production duration of 0 is refused, while exactly 3600 is accepted.
    /// </summary>
    private static string? CheckRow(ShopsData.Binding row) =>
        row.ProductId is null ? "the shop sells no product"
        : row.SourceReserveKind is null ? "the shop takes no source reserve kind"
        : row.EarnedReserveKind is null ? "the shop earns no reserve kind"
        : row.UpgradeReserveKind is null ? "the shop's upgrades cost no reserve kind"
        : row.SourceReserveAmountPerProduction < 1 ? "the source amount per production is below 1"
        : row.ProducedReserveAmountPerProduction < 1 ? "the produced amount per production is below 1"
        : CheckParameter(row.ProductionDuration.BaseParameterValue is > 0f and <= LongestSeconds, row.ProductionDuration, "_productionDuration",
            $"must lie above 0 and at most {LongestSeconds} s")
        ?? CheckParameter(row.EarnValue.BaseParameterValue >= 0, row.EarnValue, "_earnValue", "is negative")
        ?? CheckParameter(row.ProductionDurationPrices.BaseParameterValue >= 0, row.ProductionDurationPrices, "_productionDurationPrices", "is negative")
        ?? CheckParameter(row.ProductLevelPrices.BaseParameterValue >= 0, row.ProductLevelPrices, "_productLevelPrices", "is negative")
        ?? (row.SaleMultiplier is not (> 0f and <= 1f) ? "the sale multiplier lies above 0 and at most 1"
        : row.CustomerConsumeCooldown is not (>= 0f and <= LongestSeconds) ? $"the customer consume cooldown lies in 0 to {LongestSeconds} s"
        : row.QueueCapacity < 1 ? "the queue capacity is below 1"
        : row.QueueCapacity > LargestQueue ? $"the queue capacity is above {LargestQueue}"
        : row.QueueGap <= 0f ? "the queue gap must be positive"
        : row.UpgradeCameraFieldOfView <= 0f ? "the upgrade camera's field of view must be positive"
        : !Color.TryParseHex(row.ProductParticleColor, out _) ? $"the product particle colour \"{row.ProductParticleColor}\" is not #RRGGBB"
        : null);

    /// <summary>
    /// The base value is judged by the caller, since its limits differ per parameter; the
    /// multiplier's limits are shared. A multiplier of 10 passes and 10.5 fails. The upper test is
    /// written as a negated comparison so that NaN, for which every comparison is false, is refused
    /// too.
    /// </summary>
    private static string? CheckParameter<T>(bool baseIsSound, ShopUpgradableParameter<T> parameter, string field, string baseProblem) =>
        !baseIsSound ? $"{field}: the base value {baseProblem}"
        : parameter.NextParameterValueMultiplier <= 0f ? $"{field}: the multiplier per level must be positive"
        : !(parameter.NextParameterValueMultiplier <= LargestMultiplier) ? $"{field}: the multiplier per level is at most {LargestMultiplier}"
        : null;

    /// <summary>
    /// A tile may lack an id, and the message about it must still be built.
    /// </summary>
    private static string Describe(TileId? id) => id is null ? "without an id" : IdCatalogue.Describe(id);

    private static (string, string)? CheckShopTiles(TilesData tiles, ShopsData shops)
    {
        for (var i = 0; i < tiles.Bindings.Count; i++)
        {
            var tile = tiles.Bindings[i];
            // Tiles built from other templates are skipped, so they may name a kind without a shop
            // row or no kind.
            if (tile.TileTemplate is not (ShopTemplates.TemplateName or ShopTemplates.MapAreaTemplateName)) continue;
            // Tested before the table search, so a missing kind gets its own message and the
            // search always has a kind to compare.
            if (tile.BuildingKind is null) return ($"_bindings[{i}]", $"the shop tile {Describe(tile.TileId)} names no building kind");
            if (!shops.Bindings.Any(b => IdMatch.ById(b.BuildingKind, tile.BuildingKind)))
                return ($"_bindings[{i}]", $"the shop tile {Describe(tile.TileId)}: {IdCatalogue.Describe(tile.BuildingKind)} has no row in the shops table");
        }
        return null;
    }
}
