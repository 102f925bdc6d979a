using Brindlewick.Engine.Async;
using Brindlewick.Saltmere.Ads.AppLovinMax;
using Brindlewick.Saltmere.Ads.Banner;
using Brindlewick.Saltmere.Ads.Interstitial;

namespace Brindlewick.Saltmere.Ads;

/// <summary>
/// The single entry point of the ad stack, called once by the loading flow: it starts the two full-screen
/// adapters (the first asks the SDK to initialise), the pacing gate, the banner, the delayed banner and the ad
/// state trackers, in that order. Loads and the banner's creation wait for the SDK's initialised callback.
/// </summary>
public sealed class AdsStartup : IDisposable
{
    private readonly AppLovinMaxInterstitialService _interstitialService;
    private readonly AppLovinMaxRewardedVideoService _rewardedVideoService;
    private readonly InterstitialDelayDecoratorService _interstitialDelayDecoratorService;
    private readonly AppLovinMaxBannerService _appLovinMaxBannerService;
    private readonly IAdsStateTracker[] _adsStateTrackers;
    private readonly DelayedBannerService _delayedBannerService;

    public AdsStartup(AppLovinMaxInterstitialService interstitialService, AppLovinMaxRewardedVideoService rewardedVideoService,
        InterstitialDelayDecoratorService interstitialDelayDecoratorService, AppLovinMaxBannerService appLovinMaxBannerService,
        IAdsStateTracker[] adsStateTrackers, DelayedBannerService delayedBannerService)
    {
        _interstitialService = interstitialService;
        _rewardedVideoService = rewardedVideoService;
        _interstitialDelayDecoratorService = interstitialDelayDecoratorService;
        _appLovinMaxBannerService = appLovinMaxBannerService;
        _adsStateTrackers = adsStateTrackers;
        _delayedBannerService = delayedBannerService;
    }

    public void Init()
    {
        _interstitialService.Run();
        _rewardedVideoService.Run();
        _interstitialDelayDecoratorService.Run();
        _appLovinMaxBannerService.Run();
        _delayedBannerService.RunAsync().Forget();
        foreach (var tracker in _adsStateTrackers) tracker.Run();
    }

    public void Dispose()
    {
    }
}
