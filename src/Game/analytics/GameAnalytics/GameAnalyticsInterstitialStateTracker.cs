using Brindlewick.Saltmere.Ads;
using Brindlewick.Saltmere.Ads.Interstitial;
using Brindlewick.Sdk.Analytics;
using R3;

namespace Brindlewick.Saltmere.Services.GameAnalyticsServices;

/// <summary>
/// Sends the game-analytics ad events of interstitials: a failed show for a start refused as not ready or a
/// reveal failure, a show when the ad appears, and a click when a dismissed ad was clicked.
/// </summary>
public sealed class GameAnalyticsInterstitialStateTracker : GameAnalyticsAdStateTracker
{
    private readonly IInterstitialService _interstitialService;

    public GameAnalyticsInterstitialStateTracker(IInterstitialService interstitialService, string adSdkName, IGameAnalyticsSdk sdk)
        : base(GameAnalyticsAdType.Interstitial, adSdkName, sdk) =>
        _interstitialService = interstitialService;

    protected override Observable<string> NotReadyStartPlacements() =>
        _interstitialService.OnStartRequestedAsObservable()
            .Where(requested => requested.Result == InterstitialStartResult.NotReady)
            .Select(requested => requested.Placement);

    protected override Observable<string> RevealFailurePlacements() =>
        _interstitialService.OnRevealFailedAsObservable().Select(failed => failed.Placement);

    protected override IDisposable TrackShows() =>
        Disposable.Combine(
            _interstitialService.OnRevealedAsObservable()
                .Subscribe(revealed => Send(GameAnalyticsAdAction.Show, revealed.Placement)),
            _interstitialService.OnDismissedAsObservable()
                .Where(dismissed => dismissed.IsClicked == true)
                .Subscribe(dismissed => Send(GameAnalyticsAdAction.Clicked, dismissed.Placement)));
}
