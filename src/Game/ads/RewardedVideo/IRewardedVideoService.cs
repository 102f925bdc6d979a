namespace Brindlewick.Saltmere.Ads.RewardedVideo;

/// <summary>
/// Rewarded videos, with the same lifecycle as interstitials: a start that returns has raised
/// <see cref="RewardedVideoStartRequested"/> once with its result; after Success exactly one end follows:
/// <see cref="RewardedVideoRevealFailed"/>, or <see cref="RewardedVideoHasRevealed"/> and later
/// <see cref="RewardedVideoDismissed"/> with Watched or Canceled. At most one full-screen ad of either kind is on
/// screen. Features start videos through <c>RewardedVideoServiceExtension</c>, never directly.
/// </summary>
public interface IRewardedVideoService
{
    event Action<RewardedVideoStartRequestedEventArgs>? RewardedVideoStartRequested;

    event Action<RewardedVideoHasRevealedEventArgs>? RewardedVideoHasRevealed;

    event Action<RewardedVideoRevealFailedEventArgs>? RewardedVideoRevealFailed;

    event Action<RewardedVideoClickedEventArgs>? RewardedVideoClicked;

    event Action<RewardedVideoDismissedEventArgs>? RewardedVideoDismissed;

    event Action<RewardedVideoLoadFailedEventArgs>? RewardedVideoLoadFailed;

    /// <summary>True when a start would succeed now.</summary>
    bool IsAvailable { get; }

    RewardedVideoStartResult StartRewardedVideo(string placement);
}
