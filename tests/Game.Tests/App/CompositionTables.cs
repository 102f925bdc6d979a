/*
 * Holds the expected side of the composition tests: given an installer's type name, it returns the
 * text rows that installer's bindings must produce. CompositionTests renders the real bindings
 * through InstallerRows and compares the two lists position by position, so a changed lifetime,
 * argument, target or order in an installer must be matched here. Most tables are literal; the ads
 * table takes its keys from the content pack, and the two kinds of quest source share one table
 * with their class names filled in. Nothing is kept between calls.
 */
using Brindlewick.Saltmere.Ads;
using Brindlewick.Saltmere.Content;

namespace Brindlewick.Saltmere.Tests.App;

/// <summary>
/// The designed composition, installer by installer, in binding order (see <see cref="InstallerRows"/> for the
/// form): the designed rows first, in their order, then the rows an installer binds beyond them, marked as such.
/// </summary>
internal static class CompositionTables
{
    /// <summary>
    /// Looks the table up by the installer's plain type name, so renaming an installer class means
    /// renaming its arm too; a name with no arm throws ArgumentException rather than passing as an
    /// empty table. Repeated rows such as "Factory: self, cached" are one row per binding and must
    /// not be merged, because the comparison counts them. The content is read in the ads arm alone.
    /// For example "QuestSourceInstaller" goes to QuestSourceRows with "QuestContainerManager" and
    /// "QueueQuestContainer", whose first row becomes "QuestSourceId: instance, only into
    /// QuestContainerManager".
    /// </summary>
    public static string[] For(string installer, ContentPack content) => installer switch
    {
        "ProjectMainInstaller" =>
        [
            "MessageBroker: interfaces, single, [D]",
            "ProjectStartupConfig: instance",
            "ProjectStartup: both, single, [I, D]",
            "PersistentFilePathsProvider: interfaces, single, by method",
            "ReserveKindsData: instance",
            "ProductsData: instance",
            "ReserveKindsStorageService: both, single",
            "ReserveIncomeStorageService: both, single",
            "DeviceHapticsServiceImpl: interfaces, single, [I, D], args(HapticData)",
            "AcronymedPrintCustomFormatter: both, single",
            "DebugPanelOptions: self, single, eager, by method",
            "FacebookInitService: self, single, eager",
            "GameAnalyticsInitService: self, single, eager",
            "AppsFlyerService: both, single, eager, args(AppsFlyerKeys)",
            "AppsFlyerPlayerReturnTrackerService: both, single",
            "AppsFlyerWatchedAdsCountTracker: both, single, [D]",
        ],
        "ProjectAdsInstaller" => AdRows(content.Get<MaxAdsSdkKeys>()),
        "ProjectAnalyticsInstaller" =>
        [
            "GameplayLoadedTrackingService: both, single",
            "AppInstallDateTimeService: both, single, [I]",
            "AppSessionService: both, single, [I, D]",
            "AppGlobalTimerService: both, single, [I, D]",
            "ProjectBasePayloadService: interfaces, single, eager, [D], after creation",
            "BasePayloadAnalyticsService: both, single, by method",
            "BasePayloadAnalyticsService: decorates IAnalyticsService, cached",
            "InterstitialsWatchCountService: both, single, [I, D]",
            "RewardedVideosWatchCountService: both, single, [I, D]",
            "AppStateTrackingService: both, single, [I, D]",
            "AppStartedTrackingService: both, single",
            "RewardedVideosStateTracker: both, single, [I, D]",
            "InterstitialsStateTracker: both, single, [I, D]",
        ],
        "ProjectPrefsInstaller" => ["SaltmerePrefsService: both, single"],
        "ProjectStorageServicesCommonInstaller" =>
            ["JsonSerializer: self, transient, by method, only into CompoundModelStorageService"],
        "GameplayStorageServicesInstaller" =>
        [
            "BuildingsStorageService: both, single",
            "MapTilesStorageService: both, single",
            "ConversionPointsStorageService: both, single",
            "QuestsStorageService: both, single",
            "MapCollectablesStorageService: both, single",
            "BoostersStorageService: both, single",
            "ProductsStorageService: both, single",
            "GameplayStorageServicesAutoLoadSave: interfaces, single, [I, D]",
        ],
        "GameplayMainInstaller" =>
        [
            "ConversionPointsSourceReservesServiceImpl: interfaces, single, [D]",
            "Factory: self, cached",
            "ReservesAverageIncomeService: both, single, [D]",
            "ReservesServiceImpl: interfaces, single, [I, D]",
            "ProductsLevelingService: both, single, [D]",
            "QuestContainerManager: instance",
            "ConversionPointsData: instance",
            "DroppablesManager: instance",
            // Beyond the designed rows: the chests' placement.
            "MapCollectablesData: instance, only into MapCollectablesPlacer",
            "MapCollectablesPlacer: interfaces, single, [I, D]",
        ],
        "GameplayMapInstaller" =>
        [
            "TilesData: instance",
            "MapModel: self, single, by method",
            "MapTilesInstantiationService: both, single, [D]",
            "MapInstantiator: interfaces, single, [I, D]",
            "MapTileUnlockServiceImpl: interfaces, single, [I, D], after creation",
            "ReserveKind: instance, only into MapTileReservesConsumptionServiceImpl",
            "MapTileReservesConsumptionServiceImpl: interfaces, single, [D]",
            "MapAreaService: both, single, [D]",
            "MapAreasData: instance",
            "Factory: self, cached",
            "Transform: instance, only into TemplateMapTileFacadeFactory",
            "MapVisualTilesService: both, single",
            "VisualTileMapTemplate: instance, only into MapVisualTilesService",
            "Factory: self, cached",
            "Factory: self, cached",
            "MapTileReservesConsumerActivationService: both, single, [D]",
            "MapWalkCollidersService: both, single, args(MapWalkCollidersServiceParams)",
            "MapZoneLockersService: both, single, [D]",
            "MapZoneLockerShopProductionsWatcher: both, single, [I, D]",
            "MapZoneLockersData: instance",
            "Factory: self, cached",
            "Factory: self, cached",
            "Factory: self, cached",
            "MapGuidesService: both, single, [D], args(MapGuideId[])",
            "MapTileUnlockCostService: both, single, args(TilesUnlockCostMultiplierData)",
            "TutorialPointersService: instance",
            // Beyond the designed rows: the template libraries of tiles, lockers and buildings.
            "MapTileTemplatesLibrary: instance",
            "MapZoneLockerTemplatesLibrary: instance",
            "IMapTileBuildingTemplates: instance",
        ],
        "GameplayBuildingsInstaller" =>
        [
            "BuildingShopService: both, single, [D]",
            "BuildingBarnService: both, single, [D]",
            "BuildingKindsData: instance",
            "ShopUpgradeModeActivationService: both, single, [D]",
            // Beyond the designed rows: the shops' table and the upgrade purchases.
            "ShopsData: instance",
            "ShopUpgradePurchaseService: self, single",
        ],
        "GameplayShopDronesInstaller" =>
        [
            "ShopDroneConfigsData: instance",
            "Factory: self, cached",
            "Factory: self, cached",
            "Factory: self, cached",
            "Factory: self, cached",
            // Beyond the designed rows: the drones' tunable numbers, and the spawners' factory under the map's contract.
            "ShopDronesSettingsData: instance",
            "IShopDroneSpawnerFactory: self, single, by method",
        ],
        "GameplayPlayerCharacterInstaller" =>
        [
            "MotionInputRegistry: both, single", "CharacterToolsSwitcher: instance", "PlayerCharacterSkinsData: instance",
            "PlayerCharacterVehiclesData: instance", "PlayerCharacterAppearance: instance",
        ],
        "DroppablesInstaller" =>
        [
            "DroppablesData: instance, only into DroppablesManager",
            "Transform: instance, only into DroppablesManager",
            "DroppableTemplatesLibrary: instance, only into DroppablesManager",
            "PlayerCharacterAppearance: instance, only into Droppable",
            "PlayerCharacterAppearance: instance, only into DroppableSpawnerService",
            "DroppableSpawnerServiceData: instance, only into DroppableSpawnerService",
            "DroppableSpawnerService: both, single, [I, D]",
            "DroppableSpawnersData: instance, only into DroppableSpawnersPlacer",
            "DroppableSpawnersPlacer: interfaces, single, [I, D]",
        ],
        "BoostersInstaller" =>
        [
            "BoostersData: instance, only into BoostersManager",
            "Transform: instance, only into BoostersManager",
            "PlayerCharacterAppearance: instance, only into Booster",
            "BoosterTemplatesLibrary: instance, only into BoostersManager",
            "BoosterTemplatesLibrary: instance, only into BoostersUiManager",
        ],
        "CustomersInstaller" =>
        [
            "CustomersData: instance",
            "CustomerGeneratorSpawnersData: instance",
            "CustomerGeneratorData: instance",
            "CustomerGeneratorService: interfaces, single, [D]",
            "CustomerInteractableService: both, single",
            "CustomerAttractionsData: instance, only into CustomerAttractionsPlacer",
            "CustomerAttractionsPlacer: interfaces, single, [I, D]",
            "CustomerPool: both, single, [D], args(Transform)",
            "CustomerFactory: self, cached",
            "CustomerVisualEffectsFactory: self, cached",
            "CustomerVisualEffectsManager: self, single, eager, by method",
        ],
        "DronesInstaller" =>
        [
            "DronesServiceImpl: interfaces, single, [D]",
            "DronesFactory: self, cached",
            "IDronesFactory: self, single, by method",
        ],
        "LevelsInstaller" =>
        [
            "LevelData: instance",
            "LevelProgressProvider: instance",
            "ILevelProgressProvider: instance",
            "LevelHappinessProvider: instance",
            "ILevelHappinessProvider: instance",
            "LevelStageRewardSupplier: interfaces, single, [I, D], args(Transform)",
        ],
        "GameplayCamerasInstaller" =>
        [
            "WorldAndUiCameraSetup: self, single, by method", "Camera: instance", "CameraShakeService: instance",
            "CameraTargetingService: instance", "CameraBrain: instance",
        ],
        "GameplayAnalyticsInstaller" =>
        [
            "GameplayLoadedTracker: both, single, [I]",
            "DynamicallyUnlockedTilesTracker: both, single, [I, D]",
            "BuildingUnlocksTrackingService: both, single",
            "GameplayBasePayloadService: instance",
            "ReserveKindAnalyticsNamesData: instance",
            "ProductIdAnalyticsNamesData: instance",
            "ShopEarnedReservesTracker: both, single, [I, D]",
            "ShopConsumedReservesTrackingService: both, single, [I, D]",
            "InteractableReservesTrackingService: both, single, [I, D]",
            "ReserveKindAdditionTracker: both, cached, [I, D], args(ReserveKind, \"SoftCurrencyIncome\")",
            "ConversionPointsUnlockTrackingService: both, single",
            "BuildingUpgradesTrackingService: both, single",
            "MapZoneLockersStateTracker: both, single, [I, D]",
            "BoosterTrackingService: both, single",
            "BoosterStateUpdatesTracker: both, single, [I, D]",
            "ShopDroneUnlockTracker: both, single, [I, D]",
            "MapAreaProgressTracker: both, single, [I, D]",
            "CustomerSpawnerUnlockTracker: both, single, [I, D]",
            "TutorialStepsTrackingService: both, single",
            "UiInteractionTrackingService: both, single",
            "BarnUpgradeUiInteractionTrackingService: both, single",
            "BoostersUiInteractionTrackingService: both, single",
            "LevelHappinessUiInteractionTrackingService: both, single",
            "QuestsUiInteractionTrackingService: both, single",
            "ProgressPopupInteractionTrackingService: both, single",
            "ShopDroneUiInteractionTrackingService: both, single",
            "CustomerSpawnerUiInteractionTrackingService: both, single",
            "DroppableReservesUiInteractionTrackingService: both, single",
            "ConversionPointUiInteractionTrackingService: both, single",
            "Factory: self, cached",
            // Beyond the designed rows: the shop upgrade screens' factory by its contract.
            "IFactory`2: self, single, by method",
        ],
        "GameplayUiInstaller" =>
        [
            "UiInputBlockService: both, single",
            "RectTransform: instance, only into UiInputBlockService",
            "Factory: self, cached",
            "Factory: self, cached",
            "GameplayUiActivationService: both, single, [D]",
            "StartScreenGate: self, single, args(False)",
            "TutorialMessageTurns: self, single",
            "Factory: self, cached",
            "Factory: self, cached",
        ],
        "GameplayReservesParticlesInstaller" =>
        [
            "ReservesTransactionParticleSystemFactory: instance",
            "PlayerReserveConsumeParticlesService: instance",
            "ReserveAmountChangeToastService: instance",
            "ReserveEarnParticleSystemService: instance",
            "ReserveAttractedParticleSystemService: instance",
            "ProductAttractedParticleSystemService: instance",
            "XpEarnParticleSystemService: instance",
            "Transform: instance, only into ParticleSystemFloorCollisionSetup",
            "ReserveEarnParticleSystemAttractionTargetsStorage: both, single",
        ],
        "GameplayChoppablePlantsInstaller" =>
        [
            "HarvestablesService: self, single",
            // Beyond the designed rows: the chop effects kept per template for every plant.
            "ChopEffectCopies: both, single, [L]",
            "Transform: instance, only into ChopEffectCopies",
        ],
        "GameplayAdsInstaller" => ["GameplayInterstitials: both, single, [I, D]"],
        "SoundsInstaller" => ["SoundManager: instance, only into Sound"],
        "GameplayCheatsInstaller" =>
        [
            "CheatsReserveKinds: instance, only into ReservesCheat",
            "ReservesCheat: both, single, eager, [I, D]",
            "LevelCheat: both, single, eager, [I, D], args(Transform)",
            "MapCheat: interfaces, single, eager, [I, D]",
            "CameraCheat: interfaces, single, eager, [I, L, D], args(VirtualCamera)",
            "PlayerSkinCheat: interfaces, single, eager, [I, D]",
            "PlayerVehicleCheat: interfaces, single, eager, [I, D]",
            "ProgressResetCheat: interfaces, single, eager, [I, D]",
            "CamerasActivationCheat: interfaces, single, eager, [I, D]",
            "UnlockEverythingStateService: both, single, [I, D]",
        ],
        "QuestSourceInstaller" => QuestSourceRows("QuestContainerManager", "QueueQuestContainer"),
        "ParallelQuestSourceInstaller" => QuestSourceRows("ParallelQuestContainerManager", "ParallelQuestContainer"),
        _ => throw new ArgumentException($"No table for {installer}.", nameof(installer)),
    };

    // The sub-scope of each quest source, on the source's object.
    private static string[] QuestSourceRows(string manager, string container) =>
    [
        $"QuestSourceId: instance, only into {manager}",
        $"QuestSourceId: instance, only into {container}",
        "QuestSourceId: instance, only into Quest",
        $"QuestContainerManagerData: instance, only into {manager}",
        "QuestContainerFactory: self, cached",
        "Transform: instance, only into Quest",
        "QuestSourceIdModel: instance, only into QuestModelProvider",
    ];

    /// <summary>
    /// Four rows, those of the initializer, interstitials, rewarded videos and the banner, carry a
    /// key as a quoted string argument. The keys come from the same content pack the installers are
    /// built from, so editing a key in the content does not break the table, while handing one
    /// service another's key does as long as the keys differ. With a MaxAdsKey of abc the first row
    /// would read: AppLovinMaxInitializeService: both, single, [D], args("abc"). The quotes belong
    /// to the row's text and must stay.
    /// </summary>
    private static string[] AdRows(MaxAdsSdkKeys keys) =>
    [
        $"AppLovinMaxInitializeService: both, single, [D], args(\"{keys.MaxAdsKey}\")",
        "TimeScaleGamePauseService: interfaces, single, [D]",
        "EngineTimeScaleService: interfaces, single, [D], by method",
        $"AppLovinMaxInterstitialService: both, single, [D], args(\"{keys.MaxAdsInterKey}\")",
        $"AppLovinMaxRewardedVideoService: both, single, [D], args(\"{keys.MaxAdsRewardKey}\")",
        "AppLovinMaxShowingFullScreenAdsCountState: self, single",
        "AdsStartup: both, single, [D]",
        "InterstitialDelayDecoratorService: both, single, [D]",
        "GameAnalyticsRewardedVideoStateTracker: both, single, [D], args(\"applovin\")",
        "GameAnalyticsInterstitialStateTracker: both, single, [D], args(\"applovin\")",
        $"AppLovinMaxBannerService: both, single, [D], args(\"{keys.MaxAdsBannerKey}\")",
        "DelayedBannerService: self, single",
    ];
}
