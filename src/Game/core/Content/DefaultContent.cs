/*
 * Declares the relative path of the content files and builds the manifest that ties each file to
 * the type it is read as and to the rules that check it. Load passes a folder and a newly built
 * manifest to ContentLoader. CreateManifest assembles it in stages: id files first, then typed
 * assets and the raw map layout, then the rules, and finally whatever BuildingsContentRules adds.
 * The path constants serve both registration here and lookups elsewhere, such as the harvest rules
 * reading the map layout, so the two cannot drift apart.
 */
using Brindlewick.Saltmere.Ads;
using Brindlewick.Saltmere.Buildings.Construction.Data;
using Brindlewick.Saltmere.Ai.Drones.Data;
using Brindlewick.Saltmere.Ai.Navigation;
using Brindlewick.Saltmere.Ai.Tasks;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Buildings.Shops.Data;
using Brindlewick.Saltmere.Collectables.Map.Data;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Droppables.Data;
using Brindlewick.Saltmere.Haptics;
using Brindlewick.Saltmere.Interactables.Data;
using Brindlewick.Saltmere.Levels.Data;
using Brindlewick.Saltmere.Levels.Panels.Data;
using Brindlewick.Saltmere.Loading;
using Brindlewick.Saltmere.Map.Data;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Player;
using Brindlewick.Saltmere.Player.Tools;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Sounds.Data;
using Brindlewick.Saltmere.Ui;
using Brindlewick.Saltmere.Utils;
using Brindlewick.Saltmere.Content.Rules;
using Brindlewick.Sdk.Settings;

namespace Brindlewick.Saltmere.Content;

/// <summary>
/// Where the game's content lives inside a content folder, and the manifest that reads and checks it. A system
/// that brings new designer data adds its files and rules in <see cref="CreateManifest"/>.
/// </summary>
public static class DefaultContent
{
    /// <summary>
    /// Relative on purpose: ShippedFolder joins it to the program's base directory, while Load
    /// takes whatever root folder its caller passes.
    /// </summary>
    public const string FolderName = "content";

    /// <summary>
    /// The paths below are relative to the content root and use forward slashes. Being public
    /// constants, their values are copied into assemblies that use them at compile time, so a
    /// changed path needs those assemblies rebuilt too. Both startup files are registered whatever
    /// the build, and both load as ProjectStartupConfig, so only the path tells them apart.
    /// </summary>
    public const string DebugStartupConfig = "startup/debug.json";
    public const string ReleaseStartupConfig = "startup/release.json";
    public const string FilePaths = "persistence/file-paths.json";
    /// <summary>
    /// Registered with Text rather than as a typed asset. Rules get its raw JSON through
    /// ContentPack.GetText and this path, as HarvestRules does to learn the map's size.
    /// </summary>
    public const string MapLayout = "map/layout.json";
    public const string MapSettings = "map/map-settings.json";
    public const string TilesUnlockCostMultiplier = "map/tiles-unlock-cost-multiplier.json";
    /// <summary>
    /// Shares its name with the class it loads as. In Asset&lt;HapticData&gt;(HapticData) the type
    /// argument means the class and the call argument means this path, because C# ignores constants
    /// when it looks up a type name.
    /// </summary>
    public const string HapticData = "haptics/haptic-data.json";
    public const string AdsSettings = "settings/ads.json";
    public const string AttributionSettings = "settings/attribution.json";
    public const string SdkSimulationSettings = "settings/sdk.json";
    public const string LoadingScene = "loading/loading-scene.json";
    public const string Sounds = "sounds/sounds.json";
    public const string GameplayHud = "ui/hud.json";
    public const string Screens = "ui/screens.json";
    public const string PlayerCharacter = "player/player-character.json";
    public const string PlayerTools = "player/tools.json";
    public const string Harvest = "harvest/harvest.json";
    /// <summary>
    /// The level table sits under tables/ and loads as LevelsData; the level settings and level
    /// panels are separate assets under levels/.
    /// </summary>
    public const string Levels = "tables/levels.json";
    public const string LevelSettings = "levels/level-settings.json";
    public const string ReservesParticles = "reserves/reserves-particles.json";
    /// <summary>
    /// This file and the shop feeding curve both load as ValueCurve, so code that wants one of them
    /// has to tell them apart by path, not by type.
    /// </summary>
    public const string PayInSpeedCurve = "curves/pay-in-speed.json";
    public const string ShopFeedingSpeedCurve = "curves/shop-feeding-speed.json";
    public const string Shops = "tables/shops.json";
    public const string ShopSounds = "buildings/shop-sounds.json";
    public const string Navigation = "navigation/navigation.json";
    /// <summary>
    /// Has no file extension and is not registered in AddAssets. It reaches the manifest only as an
    /// argument of BehaviourTreesRule, together with the tree files the templates name.
    /// </summary>
    public const string BehaviourTrees = "behaviour-trees";
    /// <summary>
    /// Loads as DroppablesData, while the templates, the spawner service and the spawners each have
    /// a file and a type of their own.
    /// </summary>
    public const string DroppableGroups = "droppables/groups.json";
    public const string DroppableTemplates = "droppables/templates.json";
    public const string DroppableSpawnerService = "droppables/spawner-service.json";
    public const string DroppableSpawners = "droppables/spawners.json";
    public const string MapGuides = "map/guides.json";
    public const string MapCollectables = "map/collectables.json";
    public const string CustomerSpawnerControls = "agents/customer-spawner-controls.json";
    public const string ShopDrones = "agents/shop-drones.json";
    public const string MainQuestChain = "quests/main-chain.json";
    public const string OrderBoards = "quests/order-boards.json";
    public const string TutorialSteps = "quests/tutorial-steps.json";
    public const string Boosters = "boosters/boosters.json";
    public const string BoosterStands = "boosters/stands.json";
    public const string DroneTemplate = "agents/drone.json";
    public const string LevelPanels = "levels/level-panels.json";
    public const string CustomerAttractions = "agents/attractions.json";
    public const string GameplayAnalytics = "analytics/gameplay-analytics.json";
    public const string CheatReserveKinds = "cheats/reserve-kinds.json";
    public const string CheatsScene = "cheats/cheats-scene.json";

    /// <summary>The content folder shipped next to the program.</summary>
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, FolderName);

    /// <summary>Reads and validates the pack in <paramref name="rootFolder"/>; bad content throws a <see cref="ContentException"/>.</summary>
    public static ContentPack Load(string rootFolder) => ContentLoader.Load(rootFolder, CreateManifest());

    /// <summary>
    /// The nested calls run from the inside out: ids, assets, rules, then the buildings' additions.
    /// Each call starts from a new ContentManifest, so changing one result does not affect a later
    /// Load. A stage must return a manifest for the next one to extend.
    /// </summary>
    public static ContentManifest CreateManifest() =>
        BuildingsContentRules.AddTo(AddRules(AddAssets(AddIds(new ContentManifest()))));

    /// <summary>
    /// Pairs each id kind with the one file that declares its ids. References in assets are
    /// resolved through IdCatalogue by GUID, so a new ScriptableId kind needs a line here before
    /// assets can refer to it; otherwise its GUIDs would be unknown and the references rejected.
    /// These paths are written as literals because this is the one place in the class that uses
    /// them.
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
    /// Pairs each file with the class its JSON binds to. A type may appear more than once under
    /// different paths, as ProjectStartupConfig and ValueCurve do, so the path is what identifies
    /// an entry. A new asset needs its line here, and a rule in AddRules if its values have limits
    /// that the type alone cannot express. The map layout comes last and is kept as text, since its
    /// rules work on the JSON itself.
    /// </summary>
    private static ContentManifest AddAssets(ContentManifest manifest) => manifest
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
        .Asset<ProductIdAnalyticsNamesData>("tables/analytics-names-products.json")
        .Asset<ProjectStartupConfig>(DebugStartupConfig)
        .Asset<ProjectStartupConfig>(ReleaseStartupConfig)
        .Asset<PersistentFilePathsData>(FilePaths)
        .Asset<MaxAdsSdkKeys>(AdsSettings)
        .Asset<AppsFlyerKeys>(AttributionSettings)
        .Asset<SdkSettings>(SdkSimulationSettings)
        .Asset<HapticData>(HapticData)
        .Asset<LoadingSceneData>(LoadingScene)
        .Asset<SoundsData>(Sounds)
        .Asset<GameplayHudData>(GameplayHud)
        .Asset<Ui.Screens.ScreensData>(Screens)
        .Asset<PlayerCharacterSettings>(PlayerCharacter)
        .Asset<CharacterToolsSettings>(PlayerTools)
        .Asset<HarvestData>(Harvest)
        .Asset<LevelsData>(Levels)
        .Asset<LevelSettingsData>(LevelSettings)
        .Asset<ReservesParticlesData>(ReservesParticles)
        .Asset<MapSettingsData>(MapSettings)
        .Asset<Gameplay.Map.TilesUnlockCostMultiplierData>(TilesUnlockCostMultiplier)
        .Asset<ValueCurve>(PayInSpeedCurve)
        .Asset<ValueCurve>(ShopFeedingSpeedCurve)
        .Asset<ShopsData>(Shops)
        .Asset<ShopSoundsData>(ShopSounds)
        .Asset<NavigationData>(Navigation)
        .Asset<DroppablesData>(DroppableGroups)
        .Asset<DroppableTemplatesData>(DroppableTemplates)
        .Asset<DroppableSpawnerServiceData>(DroppableSpawnerService)
        .Asset<DroppableSpawnersData>(DroppableSpawners)
        .Asset<Map.Guides.MapGuidesData>(MapGuides)
        .Asset<MapCollectablesData>(MapCollectables)
        .Asset<Ai.Ui.CustomerSpawnerControlsData>(CustomerSpawnerControls)
        .Asset<Gameplay.Drones.ShopDronesSettingsData>(ShopDrones)
        .Asset<Quests.Data.MainQuestChainData>(MainQuestChain)
        .Asset<Quests.Orders.Data.OrderBoardsData>(OrderBoards)
        .Asset<Tutorial.Data.TutorialStepsData>(TutorialSteps)
        .Asset<Boosters.Data.BoostersData>(Boosters)
        .Asset<Boosters.Data.BoosterStandsData>(BoosterStands)
        .Asset<DroneTemplateData>(DroneTemplate)
        .Asset<LevelPanelsData>(LevelPanels)
        .Asset<Ai.Customers.Data.CustomerAttractionsData>(CustomerAttractions)
        .Asset<Gameplay.Analytics.GameplayAnalyticsData>(GameplayAnalytics)
        .Asset<Cheats.CheatsReserveKinds>(CheatReserveKinds)
        .Asset<Cheats.CheatsSceneData>(CheatsScene)
        .Text(MapLayout);

    /// <summary>
    /// Adds the rules to the manifest it receives and returns that same object. The result of each
    /// Rule call is ignored, so this relies on Rule changing the manifest in place. Systems with
    /// several rules expose a list that is added one by one, while those with a single rule are
    /// added directly.
    /// </summary>
    private static ContentManifest AddRules(ContentManifest manifest)
    {
        foreach (var rule in TableRules.All) manifest.Rule(rule);
        foreach (var rule in SettingsRules.All) manifest.Rule(rule);
        foreach (var rule in FeedbackRules.All) manifest.Rule(rule);
        // This rule comes from a factory method and is a single rule, so there is no list to loop
        // over.
        manifest.Rule(PlayerCharacterSettingsRule.Create());
        foreach (var rule in HarvestRules.All) manifest.Rule(rule);
        foreach (var rule in LevelRules.All) manifest.Rule(rule);
        foreach (var rule in ReservesRules.All) manifest.Rule(rule);
        foreach (var rule in ShopRules.All) manifest.Rule(rule);
        foreach (var rule in NavigationRules.All) manifest.Rule(rule);
        foreach (var rule in MapRules.All) manifest.Rule(rule);
        // The tree file names are taken from the templates that use them, so a rename there
        // reaches this check without an edit here. A further template with a tree of its own has
        // to be added to this list.
        manifest.Rule(new BehaviourTreesRule(BehaviourTrees, [Ai.Customers.Templates.CustomerTemplates.TreeFile, Ai.Drones.Templates.DroneTemplate.TreeFile]));
        // Must stay registered for a broken layout to be reported. When HarvestRules cannot read
        // the map's size it drops its upper bounds and leaves the error to this rule, so without
        // it the harvest check would pass over an unreadable layout in silence.
        manifest.Rule(new MapLayoutRule(MapLayout));
        // The same class supplies CheckGroupReference, which the harvest rules call for plants
        // that drop pickups.
        foreach (var rule in DroppablesRules.All) manifest.Rule(rule);
        foreach (var rule in MapCollectablesRules.All) manifest.Rule(rule);
        foreach (var rule in AgentControlsRules.All) manifest.Rule(rule);
        foreach (var rule in QuestRules.All) manifest.Rule(rule);
        manifest.Rule(TutorialStepsRule.Rule);
        foreach (var rule in CustomerAttractionsRules.All) manifest.Rule(rule);
        // Reports the first problem only, so a bad duration hides a bad distance until it is
        // corrected. The comparisons are negated so that NaN fails as well: NaN >= 0 is false, and
        // its negation reports the problem. A duration of 0 passes and -0.5 does not, while a
        // distance of 0 is already rejected.
        manifest.Rule(new AssetRule<Ui.Screens.ScreensData>((d, _) =>
            !(d.MapAreaUnlockDuration >= 0f) ? ("_mapAreaUnlockDuration", "the camera's stay on the shop cannot be negative")
            : !(d.IntroCameraDistance > 0f) ? ("_introCameraDistance", "the intro camera's distance must be positive")
            : null));
        foreach (var rule in Cheats.CheatsContentRules.All) manifest.Rule(rule);
        foreach (var rule in BoostersRules.All) manifest.Rule(rule);
        // The check itself is DroneDataRules.Problem, which needs only the template; the pack
        // argument is dropped because nothing is compared with other assets.
        manifest.Rule(new AssetRule<DroneTemplateData>((data, _) => DroneDataRules.Problem(data)));
        foreach (var rule in LevelPanelsRules.All) manifest.Rule(rule);
        foreach (var rule in AnalyticsRules.All) manifest.Rule(rule);
        // Handing the manifest back lets CreateManifest pass it straight on to
        // BuildingsContentRules.
        return manifest;
    }
}
