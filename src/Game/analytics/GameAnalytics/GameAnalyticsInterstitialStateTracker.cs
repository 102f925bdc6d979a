using Brindlewick.Saltmere.Ads;
using Brindlewick.Saltmere.Ads.Interstitial;
using Brindlewick.Sdk.Analytics;
using R3;

namespace Brindlewick.Saltmere.Services.GameAnalyticsServices;

/// <summary>
/// Sends the game-analytics ad events of interstitials: a failed show for a start refused as not ready or a
/// reveal failure, a show when the ad appears, and a click when a dismissed ad was clicked.
/// </summary>
public sealed class GameAnalyticsInterstitialStateTracker : IAdsStateTracker
{
    private const GameAnalyticsAdType AdType = GameAnalyticsAdType.Interstitial;

    private readonly CompositeDisposable _disposable = new();
    private readonly IInterstitialService _interstitialService;
    private readonly string _adSdkName;
    private readonly IGameAnalyticsSdk _sdk;

    public GameAnalyticsInterstitialStateTracker(IInterstitialService interstitialService, string adSdkName, IGameAnalyticsSdk sdk)
    {
        _interstitialService = interstitialService;
        _adSdkName = adSdkName;
        _sdk = sdk;
    }

    public void Run()
    {
        Observable.Merge(
                _interstitialService.OnStartRequestedAsObservable()
                    .Where(requested => requested.Result == InterstitialStartResult.NotReady)
                    .Select(requested => requested.Placement),
                _interstitialService.OnRevealFailedAsObservable().Select(failed => failed.Placement))
            .Subscribe(placement => Send(GameAnalyticsAdAction.FailedShow, placement))
            .AddTo(_disposable);
        _interstitialService.OnRevealedAsObservable()
            .Subscribe(revealed => Send(GameAnalyticsAdAction.Show, revealed.Placement))
            .AddTo(_disposable);
        _interstitialService.OnDismissedAsObservable()
            .Where(dismissed => dismissed.IsClicked == true)
            .Subscribe(dismissed => Send(GameAnalyticsAdAction.Clicked, dismissed.Placement))
            .AddTo(_disposable);
    }

    public void Dispose() => _disposable.Dispose();

    private void Send(GameAnalyticsAdAction action, string placement) => _sdk.NewAdEvent(action, AdType, _adSdkName, placement);
}
