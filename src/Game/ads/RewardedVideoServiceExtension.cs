using Brindlewick.Saltmere.Ads.RewardedVideo;
using Brindlewick.Saltmere.Utils;
using Brindlewick.Utils.Data;
using R3;

namespace Brindlewick.Saltmere.Ads;

/// <summary>
/// The rewarded-video events as streams, and the one way the game starts a rewarded video: try-show, which yields
/// one <see cref="RewardedVideoShowResult"/>. Features grant their reward only for Watched.
/// </summary>
public static class RewardedVideoServiceExtension
{
    public static Observable<RewardedVideoStartRequestedEventArgs> OnStartRequestedAsObservable(this IRewardedVideoService service) =>
        Observable.FromEvent<RewardedVideoStartRequestedEventArgs>(h => service.RewardedVideoStartRequested += h, h => service.RewardedVideoStartRequested -= h);

    public static Observable<RewardedVideoHasRevealedEventArgs> OnRevealedAsObservable(this IRewardedVideoService service) =>
        Observable.FromEvent<RewardedVideoHasRevealedEventArgs>(h => service.RewardedVideoHasRevealed += h, h => service.RewardedVideoHasRevealed -= h);

    public static Observable<RewardedVideoRevealFailedEventArgs> OnRevealFailedAsObservable(this IRewardedVideoService service) =>
        Observable.FromEvent<RewardedVideoRevealFailedEventArgs>(h => service.RewardedVideoRevealFailed += h, h => service.RewardedVideoRevealFailed -= h);

    public static Observable<RewardedVideoClickedEventArgs> OnClickedAsObservable(this IRewardedVideoService service) =>
        Observable.FromEvent<RewardedVideoClickedEventArgs>(h => service.RewardedVideoClicked += h, h => service.RewardedVideoClicked -= h);

    public static Observable<RewardedVideoDismissedEventArgs> OnDismissedAsObservable(this IRewardedVideoService service) =>
        Observable.FromEvent<RewardedVideoDismissedEventArgs>(h => service.RewardedVideoDismissed += h, h => service.RewardedVideoDismissed -= h);

    /// <summary>
    /// Starts a video on subscription and yields its outcome once: None when the start is refused (within the
    /// call), Canceled when it fails to display, else the dismissal's show result. The wait is subscribed before
    /// the start, so an end raised inside the start call is caught.
    /// </summary>
    public static Observable<RewardedVideoShowResult> TryShowRewardedVideoAsObservable(this IRewardedVideoService service, string placement) =>
        Observable.Merge(
                service.WaitForStartedRewardedVideoResult(),
                Observable.Defer(() => service.StartRewardedVideo(placement) == RewardedVideoStartResult.Success
                    ? Observable.Empty<RewardedVideoShowResult>()
                    : Observable.Return(RewardedVideoShowResult.None)))
            .Take(1);

    public static Observable<RewardedVideoShowResult> TryShowRewardedVideoAsObservable(this IRewardedVideoService service,
        ScriptablePlacement scriptablePlacement) =>
        service.TryShowRewardedVideoAsObservable(scriptablePlacement.Placement);

    /// <summary>
    /// Starts a video within the call and completes with its outcome; a refused start returns a completed task.
    /// Cancelling removes the handlers and cancels the task; a video already on screen carries on.
    /// </summary>
    public static Task<RewardedVideoShowResult> TryShowRewardedVideoAsync(this IRewardedVideoService service, string placement,
        CancellationToken ct) =>
        service.TryShowRewardedVideoAsObservable(placement).FirstAsTask(ct);

    public static Task<RewardedVideoShowResult> TryShowRewardedVideoAsync(this IRewardedVideoService service,
        ScriptablePlacement placement, CancellationToken ct) =>
        service.TryShowRewardedVideoAsync(placement.Placement, ct);

    // The next end of a rewarded video: its dismissal's show result, or Canceled for a reveal failure.
    private static Observable<RewardedVideoShowResult> WaitForStartedRewardedVideoResult(this IRewardedVideoService service) =>
        Observable.Merge(
                service.OnDismissedAsObservable().Select(dismissed => dismissed.ShowResult),
                service.OnRevealFailedAsObservable().Select(_ => RewardedVideoShowResult.Canceled))
            .Take(1);
}
