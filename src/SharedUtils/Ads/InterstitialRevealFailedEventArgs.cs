namespace Brindlewick.Utils.Ads;

/// <summary>The ad could not be put on screen.</summary>
public sealed class InterstitialRevealFailedEventArgs
{
    public InterstitialRevealFailedEventArgs(IInterstitialService service, string placement)
    {
        Service = service;
        Placement = placement;
    }

    public IInterstitialService Service { get; }

    public string Placement { get; }
}
