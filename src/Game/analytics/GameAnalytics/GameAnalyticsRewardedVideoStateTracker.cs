using Brindlewick.Saltmere.Ads;
using Brindlewick.Saltmere.Ads.RewardedVideo;
using Brindlewick.Sdk.Analytics;
using R3;

namespace Brindlewick.Saltmere.Services.GameAnalyticsServices;

/// <summary>
/// Sends the game-analytics ad events of rewarded videos: a failed show for a start refused as not ready or a
/// reveal failure; at the dismissal a click (when clicked), the reward (when watched) and always the show.
/// </summary>
public sealed class GameAnalyticsRewardedVideoStateTracker : GameAnalyticsAdStateTracker
{
    private readonly IRewardedVideoService _rewardedVideoService;

    public GameAnalyticsRewardedVideoStateTracker(IRewardedVideoService rewardedVideoService, string adSdkName, IGameAnalyticsSdk sdk)
        : base(GameAnalyticsAdType.RewardedVideo, adSdkName, sdk) =>
        _rewardedVideoService = rewardedVideoService;

    protected override Observable<string> NotReadyStartPlacements() =>
        _rewardedVideoService.OnStartRequestedAsObservable()
            .Where(requested => requested.Result == RewardedVideoStartResult.NotReady)
            .Select(requested => requested.Placement);

    protected override Observable<string> RevealFailurePlacements() =>
        _rewardedVideoService.OnRevealFailedAsObservable().Select(failed => failed.Placement);

    protected override IDisposable TrackShows() => _rewardedVideoService.OnDismissedAsObservable().Subscribe(OnRewardedVideoDismissed);

    // A rewarded video's show is sent at its dismissal, after what happened while it was on screen.
    private void OnRewardedVideoDismissed(RewardedVideoDismissedEventArgs dismissed)
    {
        if (dismissed.IsClicked == true) Send(GameAnalyticsAdAction.Clicked, dismissed.Placement);
        if (dismissed.ShowResult == RewardedVideoShowResult.Watched) Send(GameAnalyticsAdAction.RewardReceived, dismissed.Placement);
        Send(GameAnalyticsAdAction.Show, dismissed.Placement);
    }
}
