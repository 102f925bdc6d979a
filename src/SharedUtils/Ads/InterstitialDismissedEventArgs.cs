namespace Brindlewick.Utils.Ads;

/// <summary>The interstitial was closed; the click status is empty when it was not reported.</summary>
public sealed class InterstitialDismissedEventArgs : AdPlacementEventArgs<IInterstitialService>
{
    public InterstitialDismissedEventArgs(IInterstitialService service, string placement)
        : base(service, placement)
    {
    }

    public InterstitialDismissedEventArgs(IInterstitialService service, string placement, bool isClicked)
        : base(service, placement) => IsClicked = isClicked;

    public bool? IsClicked { get; }
}
