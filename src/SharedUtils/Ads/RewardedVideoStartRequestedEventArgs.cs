/*
 * Tells listeners which answer a rewarded start got, so a refused start is reported as well.
 */
namespace Brindlewick.Utils.Ads;

/// <summary>A start and its result.</summary>
public sealed class RewardedVideoStartRequestedEventArgs(IRewardedVideoService service, string placement, RewardedVideoStartResult result)
    : AdPlacementEventArgs<IRewardedVideoService>(service, placement)
{
    public RewardedVideoStartResult Result { get; } = result;
}
