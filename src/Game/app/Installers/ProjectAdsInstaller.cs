using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Loop;
using Brindlewick.Saltmere.Ads;
using Brindlewick.Saltmere.Ads.AppLovinMax;
using Brindlewick.Saltmere.Ads.Banner;
using Brindlewick.Saltmere.Ads.Interstitial;
using Brindlewick.Saltmere.Services.GameAnalyticsServices;
using Brindlewick.Utils.GameTime;

namespace Brindlewick.Saltmere.Installers;

/// <summary>
/// The ad stack of the project scope, with the game pause and time-scale services. The SDK key and ad unit ids
/// come from the deployment's settings, never from code, and are never logged. The scope must also hold the
/// mediation SDK (<c>IAdMediationSdk</c>), the game-analytics SDK (<c>IGameAnalyticsSdk</c>), the
/// <see cref="EngineContext"/> and the app session service. The initialise service and the pacing gate are
/// bound under their interfaces too (only IDisposable), so the end of the scope disposes them.
/// </summary>
public sealed class ProjectAdsInstaller : Installer
{
    /// <summary>The ad SDK's name as the game-analytics ad events report it.</summary>
    public const string AdSdkName = "applovin";

    private readonly string _sdkKey;
    private readonly string _interstitialAdUnitId;
    private readonly string _rewardedAdUnitId;
    private readonly string _bannerAdUnitId;

    /// <summary>Takes the keys of the content pack's ads settings (<c>settings/ads.json</c>).</summary>
    public ProjectAdsInstaller(MaxAdsSdkKeys keys)
    {
        _sdkKey = keys.MaxAdsKey;
        _interstitialAdUnitId = keys.MaxAdsInterKey;
        _rewardedAdUnitId = keys.MaxAdsRewardKey;
        _bannerAdUnitId = keys.MaxAdsBannerKey;
    }

    public override void InstallBindings(IBinder binder)
    {
        binder.BindInterfacesAndSelfTo<AppLovinMaxInitializeService>().AsSingle().WithArguments(_sdkKey);
        binder.BindInterfacesTo<TimeScaleGamePauseService>().AsSingle();
        // The physics step is not scaled with the time scale.
        binder.BindInterfacesTo<EngineTimeScaleService>().AsSingle()
            .FromMethod(scope => new EngineTimeScaleService(scope.Resolve<EngineContext>().Time, shouldScaleFixedDeltaTime: false));
        binder.BindInterfacesAndSelfTo<AppLovinMaxInterstitialService>().AsSingle().WithArguments(_interstitialAdUnitId);
        binder.BindInterfacesAndSelfTo<AppLovinMaxRewardedVideoService>().AsSingle().WithArguments(_rewardedAdUnitId);
        binder.Bind<AppLovinMaxShowingFullScreenAdsCountState>().AsSingle();
        binder.BindInterfacesAndSelfTo<AdsStartup>().AsSingle();
        binder.BindInterfacesAndSelfTo<InterstitialDelayDecoratorService>().AsSingle();
        // The ads start-up runs the state trackers in this order.
        binder.BindInterfacesAndSelfTo<GameAnalyticsRewardedVideoStateTracker>().AsSingle().WithArguments(AdSdkName);
        binder.BindInterfacesAndSelfTo<GameAnalyticsInterstitialStateTracker>().AsSingle().WithArguments(AdSdkName);
        binder.BindInterfacesAndSelfTo<AppLovinMaxBannerService>().AsSingle().WithArguments(_bannerAdUnitId);
        // Under its own class only: its interfaces would make it a second IBannerService beside the adapter it
        // wraps. So the end of the scope does not dispose it; the wait it would cancel ends with the process.
        binder.Bind<DelayedBannerService>().AsSingle();
    }
}
