namespace Brindlewick.Utils.Ads;

/// <summary>The ad is on screen.</summary>
public sealed class RewardedVideoHasRevealedEventArgs(IRewardedVideoService service, string placement)
    : AdPlacementEventArgs<IRewardedVideoService>(service, placement);
