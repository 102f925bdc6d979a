using Brindlewick.Engine.Loop;
using Brindlewick.Saltmere.Ads.RewardedVideo;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Ads.Interstitial;

/// <summary>
/// The pacing gate every interstitial request passes: it reaches the interstitial service only once the app
/// session has run long enough (game time) and a minute of real time has passed since the last full-screen ad
/// was dismissed. A refused request returns None and leaves no trace: no event, no analytics.
/// </summary>
public sealed class InterstitialDelayDecoratorService : IDisposable
{
    private readonly IInterstitialService _interstitialService;
    private readonly IRewardedVideoService _rewardedVideoService;
    private readonly AppSessionService _appSessionService;
    private readonly EngineTime _time;
    private readonly CompositeDisposable _disposable = new();
    private double? _latestAdsShowTime;

    public InterstitialDelayDecoratorService(IInterstitialService interstitialService, IRewardedVideoService rewardedVideoService,
        AppSessionService appSessionService, EngineContext engine)
    {
        _interstitialService = interstitialService;
        _rewardedVideoService = rewardedVideoService;
        _appSessionService = appSessionService;
        _time = engine.Time;
    }

    /// <summary>Starts recording dismissals (a display failure is none); called once at launch.</summary>
    public void Run() =>
        Observable.Merge(_interstitialService.OnDismissedAsObservable().AsUnitObservable(),
                _rewardedVideoService.OnDismissedAsObservable().AsUnitObservable())
            .Subscribe(_ => StoreLatestAdsShowTime())
            .AddTo(_disposable);

    public InterstitialStartResult StartInterstitial(string placement) =>
        IsTimingSatisfied() ? _interstitialService.StartInterstitial(placement) : InterstitialStartResult.None;

    public void Dispose() => _disposable.Dispose();

    private void StoreLatestAdsShowTime() => _latestAdsShowTime = _time.RealtimeAsDouble;

    private bool TryGetLatestAdsShowTime(out double time)
    {
        time = _latestAdsShowTime ?? 0;
        return _latestAdsShowTime.HasValue;
    }

    private bool IsTimingSatisfied()
    {
        var sessionDelay = _appSessionService.GetSessionNumber() == 1
            ? TimeIntervalInterstitialParametersStatic.FirstSessionDelay
            : TimeIntervalInterstitialParametersStatic.NotFirstSessionDelay;
        if (sessionDelay > _appSessionService.GetSecondsPassedSession()) return false;
        if (!TryGetLatestAdsShowTime(out var latest)) return true;
        return _time.RealtimeAsDouble - latest >= TimeIntervalInterstitialParametersStatic.FinalInterval;
    }
}
