namespace Brindlewick.Utils.Ads;

/// <summary>The library's own, smaller contract for interstitials: start, reveal and dismissal, no clicks or loading.</summary>
public interface IInterstitialService
{
    event Action<InterstitialStartRequestedEventArgs>? InterstitialStartRequested;

    event Action<InterstitialHasRevealedEventArgs>? InterstitialHasRevealed;

    event Action<InterstitialRevealFailedEventArgs>? InterstitialRevealFailed;

    event Action<InterstitialDismissedEventArgs>? InterstitialDismissed;

    InterstitialStartResult StartInterstitial(string placement);
}
