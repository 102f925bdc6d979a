namespace Brindlewick.Utils.Ads;

/// <summary>The interstitial was closed; the click status is empty when it was not reported.</summary>
public sealed class InterstitialDismissedEventArgs
{
    public InterstitialDismissedEventArgs(IInterstitialService service, string placement)
    {
        Service = service;
        Placement = placement;
    }

    public InterstitialDismissedEventArgs(IInterstitialService service, string placement, bool isClicked)
        : this(service, placement) => IsClicked = isClicked;

    public IInterstitialService Service { get; }

    public string Placement { get; }

    public bool? IsClicked { get; }
}
