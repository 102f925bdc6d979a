/*
 * Registers the building settings files with the content manifest and attaches one rule to each
 * settings type. A rule returns the field at fault with a message, or null when the data passes,
 * and it stops at the first problem it meets. Most rules look only at their own data; the
 * placements rule also reads the tiles table from the content pack, so it depends on that table
 * being there.
 */
using Brindlewick.Saltmere.Buildings.Barns.Data;
using Brindlewick.Saltmere.Buildings.Construction.Templates;
using Brindlewick.Saltmere.Buildings.ConversionPoints.Data;
using Brindlewick.Saltmere.Buildings.Generators.Data;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Content.Rules;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Buildings.Construction.Data;

/// <summary>The checks of the construction site, generator, barn and conversion point settings and of the placed buildings.</summary>
public static class BuildingsContentRules
{
    public const string ConstructionSite = "buildings/construction-site.json";
    public const string Placements = "buildings/placements.json";
    public const string ConversionPoint = "buildings/conversion-point.json";
    public const string Barn = "buildings/barn.json";
    public const string Generator = "buildings/generator.json";

    /// <summary>
    /// Each call continues from the manifest the previous one returned, so callers should carry on
    /// with the result. A new settings type needs both its Asset line and its Rule here.
    /// </summary>
    public static ContentManifest AddTo(ContentManifest manifest) => manifest
        .Asset<ConstructionSiteData>(ConstructionSite)
        .Asset<BuildingPlacementsData>(Placements)
        .Asset<ConversionPointData>(ConversionPoint)
        .Asset<BarnData>(Barn)
        .Asset<GeneratorData>(Generator)
        .Rule(new AssetRule<ConstructionSiteData>((d, _) =>
            d.ReserveKind is null ? ("_reserveKind", "the construction names no reserve kind")
            : d.ReserveAmountToBuild <= 0 ? ("_reserveAmountToBuild", "the price must be positive")
            : null))
        .Rule(new AssetRule<BuildingPlacementsData>(CheckPlacements))
        .Rule(new AssetRule<ConversionPointData>((d, _) => CheckConversionPoint(d)))
        .Rule(new AssetRule<BarnData>((d, _) => CheckBarn(d)))
        .Rule(new AssetRule<GeneratorData>((d, _) =>
            d.ReserveKind is null ? ("_reserveKind", "the generator names no reserve kind")
            : d.IncomeCooldown <= 0f ? ("_incomeCooldown", "the cooldown must be positive")
            : d.IncomeAmount <= 0 ? ("_incomeAmount", "the amount must be positive")
            : d.ProgressBarSize <= 0f ? ("_progressBarSize", "the bar size must be positive")
            : null));

    private static (string, string)? CheckBarn(BarnData d)
    {
        // Both per-level tables are checked together and a problem is reported under the price
        // field, so look at the capacities as well when this one appears.
        if (BarnUpgradeTables.Problem(d.CapacityPerLevel, d.UpgradePricePerLevel) is { } problem) return ("_upgradePricePerLevel", problem);
        if (d.UpgradesCurrency is null) return ("_upgradesCurrency", "the barn names no upgrade currency");
        // Zero passes here and for the hide delay; only values below it are refused, unlike the
        // generator's cooldown, which must be above 0.
        if (d.RewardedCooldown < 0f) return ("_rewardedCooldown", "the cooldown must not be negative");
        if (d.TutorialHideDelay < 0f) return ("_tutorialHideDelay", "the delay must not be negative");
        // Each drone's own numbers are the drones' rule (agents) over this file.
        return d.Drones.Count == 0 ? ("_drones", "the barn has no drones") : null;
    }

    /// <summary>
    /// The tests run from top to bottom and the first failure wins: a duration of 0 with a source
    /// amount of 0 reports only _conversionDuration until that is corrected.
    /// </summary>
    private static (string, string)? CheckConversionPoint(ConversionPointData d) =>
        d.ConversionPointId is null ? ("_conversionPointId", "the point names no id")
        : d.ConversionDuration <= 0f ? ("_conversionDuration", "the duration must be positive")
        : d.SourceReserveKind is null ? ("_sourceReserveKind", "the point names no source kind")
        : d.SourceReserveAmount <= 0 ? ("_sourceReserveAmount", "the batch must take at least 1")
        : d.DestinationReserveKind is null ? ("_destinationReserveKind", "the point names no destination kind")
        : d.DestinationReserveAmount <= 0 ? ("_destinationReserveAmount", "the batch must give at least 1")
        : d.LoadSound is null ? ("_loadSound", "the point names no load sound")
        : null;

    private static (string, string)? CheckPlacements(BuildingPlacementsData data, ContentPack pack)
    {
        var tiles = pack.Get<TilesData>();
        for (var i = 0; i < data.Placements.Count; i++)
        {
            // Names the row by its zero-based index, so the third placement is reported as
            // _placements[2].
            var entry = $"_placements[{i}]";
            var tileId = data.Placements[i].TileId;
            // A missing id and an id that matches no tile both give a null row, and so share the
            // message below.
            var row = tileId is null ? null : tiles.Bindings.FirstOrDefault(b => IdMatch.ById(b.TileId, tileId));
            if (row is null) return (entry, "the placement names no tile of the tiles table");
            if (!BuildingTemplates.Builders.ContainsKey(row.TileTemplate))
                return (entry, $"the tile's template \"{row.TileTemplate}\" is not one the building template builders make");
            // The template builders take the building kind as an argument, so a tile without one
            // cannot be built.
            if (row.BuildingKind is null) return (entry, "the tile names no building kind");
        }
        // Reached when every row passes, and also for an empty list: placing no buildings is
        // valid.
        return null;
    }
}
