namespace Brindlewick.Utils.Ads;

/// <summary>An interstitial service with no ads: every start is reported and answered as not available.</summary>
public sealed class StubInterstitialService : IInterstitialService
{
    public event Action<InterstitialStartRequestedEventArgs>? InterstitialStartRequested;

    // Never raised: nothing is ever shown.
    public event Action<InterstitialHasRevealedEventArgs>? InterstitialHasRevealed { add { } remove { } }

    public event Action<InterstitialRevealFailedEventArgs>? InterstitialRevealFailed { add { } remove { } }

    public event Action<InterstitialDismissedEventArgs>? InterstitialDismissed { add { } remove { } }

    public InterstitialStartResult StartInterstitial(string placement)
    {
        InterstitialStartRequested?.Invoke(new InterstitialStartRequestedEventArgs(this, placement, InterstitialStartResult.NotAvailable));
        return InterstitialStartResult.NotAvailable;
    }
}
