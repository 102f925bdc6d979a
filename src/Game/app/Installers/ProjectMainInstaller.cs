using Brindlewick.Engine.App;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Cheats;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.DebugOptions;
using Brindlewick.Saltmere.Haptics;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Services;
using Brindlewick.Saltmere.Services.AppsFlyerServices;
using Brindlewick.Saltmere.Services.GameAnalyticsServices;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Installers;

/// <summary>
/// The project scope's core: the message broker, the start-up configuration of this build flavour and the
/// start-up service, the save-file paths, the reserve and product tables, the two project stores, the haptics
/// and the number formatter, the debug options, and the start-up of the social, game-analytics and attribution SDKs.
/// </summary>
public sealed class ProjectMainInstaller : Installer
{
    private readonly ProjectStartupConfig _debugStartupConfig;
    private readonly ProjectStartupConfig _releaseStartupConfig;
    private readonly PersistentFilePathsData _persistentFilePathsData;
    private readonly ReserveKindsData _reserveKindsData;
    private readonly ProductsData _productsData;
    private readonly HapticData _hapticData;
    private readonly AppsFlyerKeys _appsFlyerKeys;
    private readonly bool _isDebugBuild;

    public ProjectMainInstaller(ProjectStartupConfig debugStartupConfig, ProjectStartupConfig releaseStartupConfig,
        PersistentFilePathsData persistentFilePathsData, ReserveKindsData reserveKindsData, ProductsData productsData,
        HapticData hapticData, AppsFlyerKeys appsFlyerKeys, bool isDebugBuild)
    {
        _debugStartupConfig = debugStartupConfig;
        _releaseStartupConfig = releaseStartupConfig;
        _persistentFilePathsData = persistentFilePathsData;
        _reserveKindsData = reserveKindsData;
        _productsData = productsData;
        _hapticData = hapticData;
        _appsFlyerKeys = appsFlyerKeys;
        _isDebugBuild = isDebugBuild;
    }

    /// <summary>The installer with its designer values from the content pack; the build flavour picks the start-up record.</summary>
    public static ProjectMainInstaller FromContent(ContentPack content, bool isDebugBuild) => new(
        content.Get<ProjectStartupConfig>(AppContent.DebugStartupConfig),
        content.Get<ProjectStartupConfig>(AppContent.ReleaseStartupConfig),
        content.Get<PersistentFilePathsData>(),
        content.Get<ReserveKindsData>(),
        content.Get<ProductsData>(),
        content.Get<HapticData>(),
        content.Get<AppsFlyerKeys>(),
        isDebugBuild);

    public override void InstallBindings(IBinder binder)
    {
        binder.BindInterfacesTo<MessageBroker>().AsSingle();
        binder.Bind<ProjectStartupConfig>().FromInstance(_isDebugBuild ? _debugStartupConfig : _releaseStartupConfig);
        binder.BindInterfacesAndSelfTo<ProjectStartup>().AsSingle();
        binder.BindInterfacesTo<PersistentFilePathsProvider>().FromMethod(CreateFilePathsProvider).AsSingle();
        binder.Bind<ReserveKindsData>().FromInstance(_reserveKindsData);
        binder.Bind<ProductsData>().FromInstance(_productsData);
        binder.BindInterfacesAndSelfTo<ReserveKindsStorageService>().AsSingle();
        binder.BindInterfacesAndSelfTo<ReserveIncomeStorageService>().AsSingle();
        binder.BindInterfacesTo<DeviceHapticsServiceImpl>().AsSingle().WithArguments(_hapticData);
        binder.BindInterfacesAndSelfTo<AcronymedPrintCustomFormatter>().AsSingle();
        // Made with the scope, so the panel shows the options from the start.
        binder.Bind<DebugPanelOptions>().FromMethod(scope => DebugPanelOptions.OnStartup(scope.Resolve<EngineContext>().DebugPanel)).AsSingle().NonLazy();
        // Each SDK initialiser starts its SDK in its constructor, so they are made with the scope.
        binder.Bind<FacebookInitService>().AsSingle().NonLazy();
        binder.Bind<GameAnalyticsInitService>().AsSingle().NonLazy();
        BindAppsFlyer(binder);
    }

    // The attribution developer key is a setting from content, handed to the service as an argument.
    private void BindAppsFlyer(IBinder binder)
    {
        binder.BindInterfacesAndSelfTo<AppsFlyerService>().AsSingle().NonLazy().WithArguments(_appsFlyerKeys);
        binder.BindInterfacesAndSelfTo<AppsFlyerPlayerReturnTrackerService>().AsSingle();
        binder.BindInterfacesAndSelfTo<AppsFlyerWatchedAdsCountTracker>().AsSingle();
    }

    // The file names are designer data; the folder is the engine's persistent data folder of this run.
    private PersistentFilePathsProvider CreateFilePathsProvider(Scope scope) =>
        new(_persistentFilePathsData, scope.Resolve<EngineApplication>().PersistentDataPath);
}
