namespace Brindlewick.Utils.Ads;

/// <summary>A start and its result.</summary>
public sealed class RewardedVideoStartRequestedEventArgs
{
    public RewardedVideoStartRequestedEventArgs(IRewardedVideoService service, string placement, RewardedVideoStartResult result)
    {
        Service = service;
        Placement = placement;
        Result = result;
    }

    public IRewardedVideoService Service { get; }

    public string Placement { get; }

    public RewardedVideoStartResult Result { get; }
}
