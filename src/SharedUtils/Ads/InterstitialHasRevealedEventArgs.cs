namespace Brindlewick.Utils.Ads;

/// <summary>The ad is on screen.</summary>
public sealed class InterstitialHasRevealedEventArgs
{
    public InterstitialHasRevealedEventArgs(IInterstitialService service, string placement)
    {
        Service = service;
        Placement = placement;
    }

    public IInterstitialService Service { get; }

    public string Placement { get; }
}
