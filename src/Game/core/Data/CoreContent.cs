/*
 * Registers core's share of a content pack on a manifest, with AddTo as the entry point. It adds
 * the id files, then the designer tables, then the single assets and the map layout text, and last
 * the rules that check them. Nothing is checked here: the rules get the loaded pack later and
 * fetch their tables from it by type. A new keyed table therefore needs its id kind, its asset and
 * its rule registered together.
 */
using Brindlewick.Saltmere.Ai.Tasks;
using Brindlewick.Saltmere.Collectables.Map.Data;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Content.Rules;
using Brindlewick.Saltmere.Droppables.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Haptics;
using Brindlewick.Saltmere.Levels.Data;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Sounds.Data;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Data;

/// <summary>
/// Core's files in a content pack: every id kind (the ids are shared by the subsystems above), the designer tables
/// keyed by them, the map layout document every floor reads cells from, the save file names, haptics, sounds, the
/// reserves' flight and the pay-in curve, with their checks.
/// </summary>
public static class CoreContent
{
    public const string FilePaths = "persistence/file-paths.json";
    public const string HapticData = "haptics/haptic-data.json";
    public const string Sounds = "sounds/sounds.json";
    public const string ReservesParticles = "reserves/reserves-particles.json";
    public const string PayInSpeedCurve = "curves/pay-in-speed.json";
    /// <summary>
    /// Used twice in AddTo, once to add the text and once for its rule, so both name the same file.
    /// </summary>
    public const string MapLayout = "map/layout.json";

    /// <summary>
    /// Returns the manifest from the last call, so that a caller can go on chaining its own
    /// registrations.
    /// </summary>
    public static ContentManifest AddTo(ContentManifest manifest)
    {
        // The result is dropped here and at the rule calls below, so this code relies on the
        // manifest registering in place and not handing back a changed copy.
        AddIds(manifest);
        AddTables(manifest)
            .Asset<PersistentFilePathsData>(FilePaths)
            .Asset<HapticData>(HapticData)
            .Asset<SoundsData>(Sounds)
            .Asset<ReservesParticlesData>(ReservesParticles)
            .Asset<ValueCurve>(PayInSpeedCurve)
            .Text(MapLayout);
        manifest.Rule(CoreTablesRules.All);
        // The two haptic units are tested in order and one problem is returned at a time: if both
        // are out of scale, only _buttonClick is reported.
        manifest.Rule(new AssetRule<HapticData>((h, _) => OutOfScale(h.ButtonClick) ? ("_buttonClick", "intensity and sharpness lie in 0 to 1")
            : OutOfScale(h.Infinite) ? ("_infinite", "intensity and sharpness lie in 0 to 1") : null));
        manifest.Rule(SoundsRules.All);
        manifest.Rule(ReservesRules.All);
        // The layout is added as text and not as a typed asset, so its rule is given the path
        // instead of finding it by type.
        return manifest.Rule(new MapLayoutRule(MapLayout));
    }

    /// <summary>
    /// The type argument ties an id kind to its file. The keyed table rules later ask the pack for
    /// the ids of that type, so an id added to a file here also needs a row in its table wherever
    /// the rule demands one.
    /// </summary>
    private static ContentManifest AddIds(ContentManifest manifest) => manifest
        .Ids<ReserveKind>("ids/reserve-kinds.json")
        .Ids<ProductId>("ids/products.json")
        .Ids<TileId>("ids/tiles.json")
        .Ids<MapAreaId>("ids/map-areas.json")
        .Ids<BuildingKind>("ids/building-kinds.json")
        .Ids<ConversionPointId>("ids/conversion-points.json")
        .Ids<CustomerId>("ids/customers.json")
        .Ids<CustomerGeneratorSpawnerId>("ids/customer-spawners.json")
        .Ids<MapGuideId>("ids/map-guides.json")
        .Ids<MapZoneLockerId>("ids/map-zone-lockers.json")
        .Ids<ShopDroneConfigId>("ids/shop-drone-configs.json")
        .Ids<PlayerCharacterSkinId>("ids/skins.json")
        .Ids<PlayerCharacterVehicleId>("ids/vehicles.json")
        .Ids<SoundId>("ids/sounds.json")
        .Ids<LevelId>("ids/levels.json")
        .Ids<DroppableId>("ids/droppables.json")
        .Ids<DroppablesGroupId>("ids/droppable-groups.json")
        .Ids<QuestSourceId>("ids/quest-sources.json")
        .Ids<MapCollectableId>("ids/map-collectables.json")
        .Ids<AiActionTaskId>("ids/ai-action-tasks.json");

    /// <summary>
    /// Rules fetch a table by its type alone and not by its path, so each table has a type of its
    /// own; that is why the two analytics name tables are separate classes.
    /// </summary>
    private static ContentManifest AddTables(ContentManifest manifest) => manifest
        .Asset<ReserveKindsData>("tables/reserve-kinds.json")
        .Asset<ProductsData>("tables/products.json")
        .Asset<TilesData>("tables/tiles.json")
        .Asset<MapAreasData>("tables/map-areas.json")
        .Asset<MapZoneLockersData>("tables/map-zone-lockers.json")
        .Asset<ConversionPointsData>("tables/conversion-points.json")
        .Asset<BuildingKindsData>("tables/building-kinds.json")
        .Asset<CustomerGeneratorData>("tables/customer-generator.json")
        .Asset<CustomerGeneratorSpawnersData>("tables/customer-spawners.json")
        .Asset<CustomersData>("tables/customers.json")
        .Asset<ShopDroneConfigsData>("tables/shop-drone-configs.json")
        .Asset<PlayerCharacterSkinsData>("tables/skins.json")
        .Asset<PlayerCharacterVehiclesData>("tables/vehicles.json")
        .Asset<ReserveKindAnalyticsNamesData>("tables/analytics-names-reserve-kinds.json")
        .Asset<ProductIdAnalyticsNamesData>("tables/analytics-names-products.json");

    /// <summary>
    /// Both ends of the scale are allowed. An intensity of 1 with a sharpness of 0 passes, while an
    /// intensity of 1 with a sharpness of 2 is out of scale.
    /// </summary>
    private static bool OutOfScale(HapticData.HapticUnit unit) =>
        unit.Intensity is < 0 or > 1 || unit.Sharpness is < 0 or > 1;
}
