using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Utils;
using Brindlewick.Sdk.Analytics;
using Brindlewick.Utils.Analytics;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>
/// The analytics pipeline of the project scope and the services that count the player's use of the app. Needs
/// from the scope: the engine context (time and application notices), a wall clock (<see cref="TimeProvider"/>),
/// the preference services, the start-up configuration, the event-analytics SDK and both full-screen ad services.
/// </summary>
public sealed class ProjectAnalyticsInstaller : Installer
{
    public override void InstallBindings(IBinder binder)
    {
        binder.BindInterfacesAndSelfTo<GameplayLoadedTrackingService>().AsSingle();
        binder.BindInterfacesAndSelfTo<AppInstallDateTimeService>().AsSingle();
        binder.BindInterfacesAndSelfTo<AppSessionService>().AsSingle();
        binder.BindInterfacesAndSelfTo<AppGlobalTimerService>().AsSingle();
        // Made while the scope is built: the events sent before anything asked for it must carry its entries too.
        binder.BindInterfacesTo<ProjectBasePayloadService>().AsSingle().NonLazy()
            .OnInstantiated(service => service.RegisterInAnalyticsService());
        binder.BindInterfacesAndSelfTo<BasePayloadAnalyticsService>().FromMethod(CreateAnalyticsService).AsSingle();
        binder.Decorate<IAnalyticsService, BasePayloadAnalyticsService>();
        binder.BindInterfacesAndSelfTo<InterstitialsWatchCountService>().AsSingle();
        binder.BindInterfacesAndSelfTo<RewardedVideosWatchCountService>().AsSingle();
        binder.BindInterfacesAndSelfTo<AppStateTrackingService>().AsSingle();
        binder.BindInterfacesAndSelfTo<AppStartedTrackingService>().AsSingle();
        binder.BindInterfacesAndSelfTo<RewardedVideosStateTracker>().AsSingle();
        binder.BindInterfacesAndSelfTo<InterstitialsStateTracker>().AsSingle();
    }

    // The back-end writes its readable line only when both the analytics log and the engine log are on.
    private static BasePayloadAnalyticsService CreateAnalyticsService(Scope scope)
    {
        var config = scope.Resolve<ProjectStartupConfig>();
        var shouldLog = config.IsAnalyticsLoggingEnabled && config.IsEngineLoggerEnabled;
        return new BasePayloadAnalyticsService(new AppMetricaAnalyticsService(scope.Resolve<IEventAnalyticsSdk>(), shouldLog));
    }
}
