namespace Brindlewick.Utils.Ads;

/// <summary>The library's own, smaller contract for rewarded videos: start, reveal and dismissal, no clicks or loading.</summary>
public interface IRewardedVideoService
{
    event Action<RewardedVideoStartRequestedEventArgs>? RewardedVideoStartRequested;

    event Action<RewardedVideoHasRevealedEventArgs>? RewardedVideoHasRevealed;

    event Action<RewardedVideoRevealFailedEventArgs>? RewardedVideoRevealFailed;

    event Action<RewardedVideoDismissedEventArgs>? RewardedVideoDismissed;

    RewardedVideoStartResult StartRewardedVideo(string placement);
}
