namespace Brindlewick.Utils.Ads;

/// <summary>The ad could not be put on screen.</summary>
public sealed class InterstitialRevealFailedEventArgs(IInterstitialService service, string placement)
    : AdPlacementEventArgs<IInterstitialService>(service, placement);
