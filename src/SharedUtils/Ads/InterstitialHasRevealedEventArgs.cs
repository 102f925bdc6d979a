namespace Brindlewick.Utils.Ads;

/// <summary>The ad is on screen.</summary>
public sealed class InterstitialHasRevealedEventArgs(IInterstitialService service, string placement)
    : AdPlacementEventArgs<IInterstitialService>(service, placement);
