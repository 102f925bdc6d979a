/*
 * Registers the gameplay scene's trackers and reporting services with the scope's binder; it
 * constructs none of them itself. InstallBindings is the entry point: it binds three of the ready
 * objects given to the constructor, then leaves the economy trackers and the UI interaction
 * services to a helper each. Most trackers are single instances bound under both their class and
 * their interfaces, so a caller by type and a caller by interface share the same state. Two
 * differ: the reserve addition tracker is cached and takes arguments, and the shop upgrades
 * service comes from a factory that is given a building kind.
 */
using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Analytics;
using Brindlewick.Saltmere.Gameplay.Analytics.Ui;

namespace Brindlewick.Saltmere.Installers;

/// <summary>
/// The gameplay scene's analytics: the services features call, the economy batches, the UI and tutorial reports, the
/// watchers, the gameplay payload component and the analytics names of reserve kinds and products.
/// </summary>
public sealed class GameplayAnalyticsInstaller : Installer
{
    private readonly ReserveKindAnalyticsNamesData _reserveKindAnalyticsNamesData;
    private readonly ProductIdAnalyticsNamesData _productIdAnalyticsNamesData;
    /// <summary>
    /// Kept out of the scope: only its SoftCurrencyReserveKind is read, in InstallEconomyTrackers,
    /// so a class that asks for this data gets nothing from this installer.
    /// </summary>
    private readonly GameplayAnalyticsData _gameplayAnalyticsData;
    private readonly GameplayBasePayloadService _gameplayBasePayloadService;

    public GameplayAnalyticsInstaller(ReserveKindAnalyticsNamesData reserveKindAnalyticsNamesData,
        ProductIdAnalyticsNamesData productIdAnalyticsNamesData, GameplayAnalyticsData gameplayAnalyticsData,
        GameplayBasePayloadService gameplayBasePayloadService)
    {
        _reserveKindAnalyticsNamesData = reserveKindAnalyticsNamesData;
        _productIdAnalyticsNamesData = productIdAnalyticsNamesData;
        _gameplayAnalyticsData = gameplayAnalyticsData;
        _gameplayBasePayloadService = gameplayBasePayloadService;
    }

    public override void InstallBindings(IBinder binder)
    {
        binder.BindInterfacesAndSelfTo<GameplayLoadedTracker>().AsSingle();
        binder.BindInterfacesAndSelfTo<DynamicallyUnlockedTilesTracker>().AsSingle();
        binder.BindInterfacesAndSelfTo<BuildingUnlocksTrackingService>().AsSingle();
        // The component already exists when the installer is made, so the scope hands out this
        // same object rather than building a second one.
        binder.Bind<GameplayBasePayloadService>().FromInstance(_gameplayBasePayloadService);
        // Neither names table carries a WhenInjectedInto condition, so whatever is built in this
        // scope may ask for them.
        binder.Bind<ReserveKindAnalyticsNamesData>().FromInstance(_reserveKindAnalyticsNamesData);
        binder.Bind<ProductIdAnalyticsNamesData>().FromInstance(_productIdAnalyticsNamesData);
        InstallEconomyTrackers(binder);
        binder.BindInterfacesAndSelfTo<ConversionPointsUnlockTrackingService>().AsSingle();
        binder.BindInterfacesAndSelfTo<BuildingUpgradesTrackingService>().AsSingle();
        binder.BindInterfacesAndSelfTo<MapZoneLockersStateTracker>().AsSingle();
        binder.BindInterfacesAndSelfTo<BoosterTrackingService>().AsSingle();
        binder.BindInterfacesAndSelfTo<BoosterStateUpdatesTracker>().AsSingle();
        binder.BindInterfacesAndSelfTo<ShopDroneUnlockTracker>().AsSingle();
        binder.BindInterfacesAndSelfTo<MapAreaProgressTracker>().AsSingle();
        binder.BindInterfacesAndSelfTo<CustomerSpawnerUnlockTracker>().AsSingle();
        binder.BindInterfacesAndSelfTo<TutorialStepsTrackingService>().AsSingle();
        InstallUiInteractionTrackingServices(binder);
    }

    /// <summary>
    /// Reads the analytics data while the bindings are being installed, so that data must be filled
    /// in before InstallBindings runs; a kind set later would not reach the tracker.
    /// </summary>
    private void InstallEconomyTrackers(IBinder binder)
    {
        binder.BindInterfacesAndSelfTo<ShopEarnedReservesTracker>().AsSingle();
        binder.BindInterfacesAndSelfTo<ShopConsumedReservesTrackingService>().AsSingle();
        binder.BindInterfacesAndSelfTo<InteractableReservesTrackingService>().AsSingle();
        // The tracker is general and learns what to follow from its two arguments: the reserve
        // kind to watch and the analytics key to report under. The null-forgiving mark checks
        // nothing at run time, so the kind has to be present already.
        binder.BindInterfacesAndSelfTo<ReserveKindAdditionTracker>().AsCached()
            .WithArguments(_gameplayAnalyticsData.SoftCurrencyReserveKind!, SaltmereAnalytics.Keys.SoftCurrencyIncome);
    }

    private static void InstallUiInteractionTrackingServices(IBinder binder)
    {
        binder.BindInterfacesAndSelfTo<UiInteractionTrackingService>().AsSingle();
        binder.BindInterfacesAndSelfTo<BarnUpgradeUiInteractionTrackingService>().AsSingle();
        binder.BindInterfacesAndSelfTo<BoostersUiInteractionTrackingService>().AsSingle();
        binder.BindInterfacesAndSelfTo<LevelHappinessUiInteractionTrackingService>().AsSingle();
        binder.BindInterfacesAndSelfTo<QuestsUiInteractionTrackingService>().AsSingle();
        binder.BindInterfacesAndSelfTo<ProgressPopupInteractionTrackingService>().AsSingle();
        binder.BindInterfacesAndSelfTo<ShopDroneUiInteractionTrackingService>().AsSingle();
        binder.BindInterfacesAndSelfTo<CustomerSpawnerUiInteractionTrackingService>().AsSingle();
        binder.BindInterfacesAndSelfTo<DroppableReservesUiInteractionTrackingService>().AsSingle();
        binder.BindInterfacesAndSelfTo<ConversionPointUiInteractionTrackingService>().AsSingle();
        // Unlike the single services above, this one is made on demand with a BuildingKind as its
        // parameter, so each shop's screen can have a service for its own kind. The contract
        // binding that follows resolves this Factory from the scope, so removing this line would
        // leave that one with nothing to return.
        binder.BindFactory<BuildingKind, ShopUpgradesUiInteractionTrackingService, ShopUpgradesUiInteractionTrackingService.Factory>();
        // The shops' upgrade screens stand below analytics: they ask for the factory by its contract.
        binder.Bind<IFactory<BuildingKind, IShopUpgradesUiInteractionTrackingService>>().AsSingle()
            .FromMethod(scope => scope.Resolve<ShopUpgradesUiInteractionTrackingService.Factory>());
    }
}
