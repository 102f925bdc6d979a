/*
 * Stands in for a rewarded-video adapter, raising events only when a test calls for them.
 * NextResult governs availability and the answer to a start, and Show chains start, reveal and
 * dismiss. Unlike an interstitial's, a dismissal here must also say how the video ended.
 */
using Brindlewick.Saltmere.Ads.RewardedVideo;

namespace Brindlewick.Saltmere.Tests.Analytics;

/// <summary>A rewarded-video service whose every event a test raises by hand, as an adapter would.</summary>
public sealed class ScriptedRewardedVideos : IRewardedVideoService
{
    public event Action<RewardedVideoStartRequestedEventArgs>? RewardedVideoStartRequested;
    public event Action<RewardedVideoHasRevealedEventArgs>? RewardedVideoHasRevealed;
    public event Action<RewardedVideoRevealFailedEventArgs>? RewardedVideoRevealFailed;
    public event Action<RewardedVideoClickedEventArgs>? RewardedVideoClicked;
    public event Action<RewardedVideoDismissedEventArgs>? RewardedVideoDismissed;
    public event Action<RewardedVideoLoadFailedEventArgs>? RewardedVideoLoadFailed;

    public RewardedVideoStartResult NextResult { get; set; } = RewardedVideoStartResult.Success;

    public bool IsAvailable => NextResult == RewardedVideoStartResult.Success;

    public RewardedVideoStartResult StartRewardedVideo(string placement)
    {
        // Listeners hear of the request before the caller gets the result, and refused starts are
        // announced too, with the refusal in the arguments. A test must call Reveal itself to go
        // on.
        RewardedVideoStartRequested?.Invoke(new RewardedVideoStartRequestedEventArgs(this, placement, NextResult));
        return NextResult;
    }

    public void Reveal(string placement) => RewardedVideoHasRevealed?.Invoke(new RewardedVideoHasRevealedEventArgs(this, placement));

    public void FailReveal(string placement) =>
        RewardedVideoRevealFailed?.Invoke(new RewardedVideoRevealFailedEventArgs(this, placement)
            .WithNetworkName("Net").WithMessage("no fill from the SDK").WithErrorCode(-5));

    public void Click(string placement) => RewardedVideoClicked?.Invoke(new RewardedVideoClickedEventArgs(this, placement));

    public void Dismiss(string placement, RewardedVideoShowResult result, bool? clicked)
    {
        var dismissed = new RewardedVideoDismissedEventArgs(this, placement, result);
        // The show result is part of the arguments in every case, but the click status is added
        // only when it is known: null leaves it unset, false records that there was no click.
        RewardedVideoDismissed?.Invoke(clicked is { } isClicked ? dismissed.WithClickStatus(isClicked) : dismissed);
    }

    public void FailLoad() => RewardedVideoLoadFailed?.Invoke(new RewardedVideoLoadFailedEventArgs(this).WithAttempt(1));

    /// <summary>A start that is accepted, shown and closed with the given result.</summary>
    public void Show(string placement, RewardedVideoShowResult result = RewardedVideoShowResult.Watched, bool? clicked = false)
    {
        // Undoes any refusal a test set before; later starts are accepted as well until NextResult
        // is changed again.
        NextResult = RewardedVideoStartResult.Success;
        StartRewardedVideo(placement);
        Reveal(placement);
        Dismiss(placement, result, clicked);
    }
}
