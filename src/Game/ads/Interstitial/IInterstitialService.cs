namespace Brindlewick.Saltmere.Ads.Interstitial;

/// <summary>
/// Full-screen interstitial ads. A start that returns has raised <see cref="InterstitialStartRequested"/> once with
/// its result; after Success exactly one end follows: <see cref="InterstitialRevealFailed"/>, or
/// <see cref="InterstitialHasRevealed"/> and later <see cref="InterstitialDismissed"/>. At most one full-screen ad
/// of either kind is on screen. Events are raised synchronously on the main thread, handlers in subscription order.
/// </summary>
public interface IInterstitialService
{
    event Action<InterstitialStartRequestedEventArgs>? InterstitialStartRequested;

    event Action<InterstitialHasRevealedEventArgs>? InterstitialHasRevealed;

    event Action<InterstitialRevealFailedEventArgs>? InterstitialRevealFailed;

    event Action<InterstitialClickedEventArgs>? InterstitialClicked;

    event Action<InterstitialDismissedEventArgs>? InterstitialDismissed;

    event Action<InterstitialLoadFailedEventArgs>? InterstitialLoadFailed;

    /// <summary>True when a start would succeed now.</summary>
    bool IsAvailable { get; }

    InterstitialStartResult StartInterstitial(string placement);
}
