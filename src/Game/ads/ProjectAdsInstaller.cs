using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Loop;
using Brindlewick.Saltmere.Ads.AppLovinMax;
using Brindlewick.Saltmere.Ads.Banner;
using Brindlewick.Saltmere.Ads.Interstitial;
using Brindlewick.Saltmere.Services.GameAnalyticsServices;
using Brindlewick.Sdk.Settings;
using Brindlewick.Utils.GameTime;

namespace Brindlewick.Saltmere.Ads;

/// <summary>
/// The ad stack of the project scope, with the game pause and time-scale services. The SDK key and ad unit ids
/// come from the deployment's settings (<see cref="SdkKeys"/>), never from code, and are never logged. The scope
/// must also hold the mediation SDK (<c>IAdMediationSdk</c>), the game-analytics SDK (<c>IGameAnalyticsSdk</c>),
/// the <see cref="EngineContext"/> and the app session service. Bound under their own class only, the initialise service, the pacing gate and the delayed banner are
/// never disposed: they last for the process.
/// </summary>
public sealed class ProjectAdsInstaller : Installer
{
    /// <summary>The ad SDK's name as the game-analytics ad events report it.</summary>
    public const string AdSdkName = "applovin";

    private readonly SdkKeys _keys;

    public ProjectAdsInstaller(SdkKeys keys) => _keys = keys;

    public override void InstallBindings(IBinder binder)
    {
        binder.Bind<AppLovinMaxInitializeService>().AsSingle().WithArguments(_keys.AdSdkKey);
        binder.BindInterfacesTo<TimeScaleGamePauseService>().AsSingle();
        // The physics step is not scaled with the time scale.
        binder.BindInterfacesTo<EngineTimeScaleService>().AsSingle()
            .FromMethod(scope => new EngineTimeScaleService(scope.Resolve<EngineContext>().Time, shouldScaleFixedDeltaTime: false));
        binder.BindInterfacesAndSelfTo<AppLovinMaxInterstitialService>().AsSingle().WithArguments(_keys.InterstitialAdUnitId);
        binder.BindInterfacesAndSelfTo<AppLovinMaxRewardedVideoService>().AsSingle().WithArguments(_keys.RewardedAdUnitId);
        binder.Bind<AppLovinMaxShowingFullScreenAdsCountState>().AsSingle();
        binder.BindInterfacesAndSelfTo<AdsStartup>().AsSingle();
        binder.Bind<InterstitialDelayDecoratorService>().AsSingle();
        // The ads start-up runs the state trackers in this order.
        binder.BindInterfacesAndSelfTo<GameAnalyticsRewardedVideoStateTracker>().AsSingle().WithArguments(AdSdkName);
        binder.BindInterfacesAndSelfTo<GameAnalyticsInterstitialStateTracker>().AsSingle().WithArguments(AdSdkName);
        binder.BindInterfacesAndSelfTo<AppLovinMaxBannerService>().AsSingle().WithArguments(_keys.BannerAdUnitId);
        binder.Bind<DelayedBannerService>().AsSingle();
    }
}
