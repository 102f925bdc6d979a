namespace Brindlewick.Utils.Ads;

/// <summary>The ad could not be put on screen.</summary>
public sealed class RewardedVideoRevealFailedEventArgs
{
    public RewardedVideoRevealFailedEventArgs(IRewardedVideoService service, string placement)
    {
        Service = service;
        Placement = placement;
    }

    public IRewardedVideoService Service { get; }

    public string Placement { get; }
}
