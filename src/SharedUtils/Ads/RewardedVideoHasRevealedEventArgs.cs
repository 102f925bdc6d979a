namespace Brindlewick.Utils.Ads;

/// <summary>The ad is on screen.</summary>
public sealed class RewardedVideoHasRevealedEventArgs
{
    public RewardedVideoHasRevealedEventArgs(IRewardedVideoService service, string placement)
    {
        Service = service;
        Placement = placement;
    }

    public IRewardedVideoService Service { get; }

    public string Placement { get; }
}
