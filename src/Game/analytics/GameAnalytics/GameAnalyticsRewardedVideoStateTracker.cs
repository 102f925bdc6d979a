using Brindlewick.Saltmere.Ads;
using Brindlewick.Saltmere.Ads.RewardedVideo;
using Brindlewick.Sdk.Analytics;
using R3;

namespace Brindlewick.Saltmere.Services.GameAnalyticsServices;

/// <summary>
/// Sends the game-analytics ad events of rewarded videos: a failed show for a start refused as not ready or a
/// reveal failure; at the dismissal a click (when clicked), the reward (when watched) and always the show.
/// </summary>
public sealed class GameAnalyticsRewardedVideoStateTracker : IAdsStateTracker
{
    private const GameAnalyticsAdType AdType = GameAnalyticsAdType.RewardedVideo;

    private readonly CompositeDisposable _disposable = new();
    private readonly IRewardedVideoService _rewardedVideoService;
    private readonly string _adSdkName;
    private readonly IGameAnalyticsSdk _sdk;

    public GameAnalyticsRewardedVideoStateTracker(IRewardedVideoService rewardedVideoService, string adSdkName, IGameAnalyticsSdk sdk)
    {
        _rewardedVideoService = rewardedVideoService;
        _adSdkName = adSdkName;
        _sdk = sdk;
    }

    public void Run()
    {
        Observable.Merge(
                _rewardedVideoService.OnStartRequestedAsObservable()
                    .Where(requested => requested.Result == RewardedVideoStartResult.NotReady)
                    .Select(requested => requested.Placement),
                _rewardedVideoService.OnRevealFailedAsObservable().Select(failed => failed.Placement))
            .Subscribe(placement => Send(GameAnalyticsAdAction.FailedShow, placement))
            .AddTo(_disposable);
        _rewardedVideoService.OnDismissedAsObservable()
            .Subscribe(OnRewardedVideoDismissed)
            .AddTo(_disposable);
    }

    public void Dispose() => _disposable.Dispose();

    // A rewarded video's show is sent at its dismissal, after what happened while it was on screen.
    private void OnRewardedVideoDismissed(RewardedVideoDismissedEventArgs dismissed)
    {
        if (dismissed.IsClicked == true) Send(GameAnalyticsAdAction.Clicked, dismissed.Placement);
        if (dismissed.ShowResult == RewardedVideoShowResult.Watched) Send(GameAnalyticsAdAction.RewardReceived, dismissed.Placement);
        Send(GameAnalyticsAdAction.Show, dismissed.Placement);
    }

    private void Send(GameAnalyticsAdAction action, string placement) => _sdk.NewAdEvent(action, AdType, _adSdkName, placement);
}
