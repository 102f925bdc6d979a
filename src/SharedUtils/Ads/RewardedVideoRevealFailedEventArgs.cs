namespace Brindlewick.Utils.Ads;

/// <summary>The ad could not be put on screen.</summary>
public sealed class RewardedVideoRevealFailedEventArgs(IRewardedVideoService service, string placement)
    : AdPlacementEventArgs<IRewardedVideoService>(service, placement);
