namespace Brindlewick.Sdk.Ads.Overlay;

/// <summary>Which full-screen ad the overlay shows, if any.</summary>
public enum AdOverlayKind
{
    None,
    Interstitial,
    Rewarded,
}
