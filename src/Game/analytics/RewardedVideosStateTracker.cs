/*
 * Carries the life of a rewarded video, from refused start to dismissal, into analytics.
 * Initialize makes four subscriptions on the video service, and their handlers share Report, which
 * leaves the building of parameters to AdEventParameters. The tracker only reports: the number of
 * watched videos is kept by RewardedVideosWatchCountService, which listens to the same dismissals.
 * Dispose drops the four subscriptions at once.
 */
using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.Ads;
using Brindlewick.Saltmere.Ads.RewardedVideo;
using Brindlewick.Utils.Analytics;
using R3;
using static Brindlewick.Saltmere.Analytics.SaltmereAnalytics;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>
/// Reports each refused start, reveal failure, reveal and dismissal of a rewarded video as an analytics event
/// with the ad's placement; a dismissal also tells how it ended and, when known, whether it was clicked.
/// </summary>
public sealed class RewardedVideosStateTracker : IInitializable, IDisposable
{
    private readonly IAnalyticsService _analyticsService;
    private readonly IRewardedVideoService _rewardedVideoService;
    private readonly CompositeDisposable _disposable = new();

    public RewardedVideosStateTracker(IAnalyticsService analyticsService, IRewardedVideoService rewardedVideoService)
    {
        _analyticsService = analyticsService;
        _rewardedVideoService = rewardedVideoService;
    }

    public void Initialize()
    {
        // Any result other than Success counts as not available, and the event does not say which
        // one it was.
        _rewardedVideoService.OnStartRequestedAsObservable()
            .Where(requested => requested.Result != RewardedVideoStartResult.Success)
            .Subscribe(requested => Report(Keys.RewardedVideoNotAvailable, requested.Placement))
            .AddTo(_disposable);
        _rewardedVideoService.OnRevealFailedAsObservable()
            .Subscribe(failed => Report(Keys.RewardedVideoRevealFailed, failed.Placement))
            .AddTo(_disposable);
        _rewardedVideoService.OnRevealedAsObservable()
            .Subscribe(revealed => Report(Keys.RewardedVideoHasRevealed, revealed.Placement))
            .AddTo(_disposable);
        // Unlike the watch count, this takes dismissals with any ShowResult. After 2 watched
        // videos, one closed early still sends this event, but with the count in its payload still
        // at 2; a third one watched to its reward sends it with 3, because the counting service is
        // bound before this tracker.
        _rewardedVideoService.OnDismissedAsObservable()
            .Subscribe(dismissed => Report(Keys.RewardedVideoDismissed, dismissed.Placement, dismissed.ShowResult, dismissed.IsClicked))
            .AddTo(_disposable);
    }

    public void Dispose() => _disposable.Dispose();

    /// <summary>
    /// Both optional arguments stay null for refused starts, failures and reveals, since the
    /// outcome and the click are passed on only with a dismissal.
    /// </summary>
    private void Report(string key, string placement, RewardedVideoShowResult? showResult = null, bool? isClicked = null) =>
        _analyticsService.ReportEvent(key, AdEventParameters.Create(placement, showResult, isClicked));
}
