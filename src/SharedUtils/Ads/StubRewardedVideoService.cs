namespace Brindlewick.Utils.Ads;

/// <summary>A rewarded-video service with no ads: every start is reported and answered as not available.</summary>
public sealed class StubRewardedVideoService : IRewardedVideoService
{
    public event Action<RewardedVideoStartRequestedEventArgs>? RewardedVideoStartRequested;

    // Never raised: nothing is ever shown.
    public event Action<RewardedVideoHasRevealedEventArgs>? RewardedVideoHasRevealed { add { } remove { } }

    public event Action<RewardedVideoRevealFailedEventArgs>? RewardedVideoRevealFailed { add { } remove { } }

    public event Action<RewardedVideoDismissedEventArgs>? RewardedVideoDismissed { add { } remove { } }

    public RewardedVideoStartResult StartRewardedVideo(string placement)
    {
        RewardedVideoStartRequested?.Invoke(new RewardedVideoStartRequestedEventArgs(this, placement, RewardedVideoStartResult.NotAvailable));
        return RewardedVideoStartResult.NotAvailable;
    }
}
