/*
 * Stands in for an interstitial adapter: nothing is raised until a test calls the matching method,
 * and each event names this object as its source. NextResult decides both availability and the
 * answer to a start, while Show plays a whole successful run in the order start, reveal, dismiss.
 */
using Brindlewick.Saltmere.Ads.Interstitial;

namespace Brindlewick.Saltmere.Tests.Analytics;

/// <summary>An interstitial service whose every event a test raises by hand, as an adapter would.</summary>
public sealed class ScriptedInterstitials : IInterstitialService
{
    public event Action<InterstitialStartRequestedEventArgs>? InterstitialStartRequested;
    public event Action<InterstitialHasRevealedEventArgs>? InterstitialHasRevealed;
    public event Action<InterstitialRevealFailedEventArgs>? InterstitialRevealFailed;
    public event Action<InterstitialClickedEventArgs>? InterstitialClicked;
    public event Action<InterstitialDismissedEventArgs>? InterstitialDismissed;
    public event Action<InterstitialLoadFailedEventArgs>? InterstitialLoadFailed;

    public InterstitialStartResult NextResult { get; set; } = InterstitialStartResult.Success;

    public bool IsAvailable => NextResult == InterstitialStartResult.Success;

    public InterstitialStartResult StartInterstitial(string placement)
    {
        // The request is announced before the result is returned and also when the start is
        // refused; listeners tell the cases apart by the result in the arguments. Acceptance does
        // not reveal anything by itself.
        InterstitialStartRequested?.Invoke(new InterstitialStartRequestedEventArgs(this, placement, NextResult));
        return NextResult;
    }

    public void Reveal(string placement) => InterstitialHasRevealed?.Invoke(new InterstitialHasRevealedEventArgs(this, placement));

    public void FailReveal(string placement) =>
        InterstitialRevealFailed?.Invoke(new InterstitialRevealFailedEventArgs(this, placement)
            .WithNetworkName("Net").WithMessage("no fill from the SDK").WithErrorCode(-5));

    public void Click(string placement) => InterstitialClicked?.Invoke(new InterstitialClickedEventArgs(this, placement));

    public void Dismiss(string placement, bool? clicked)
    {
        var dismissed = new InterstitialDismissedEventArgs(this, placement);
        // Null leaves the click status unset, which differs from false, where the status is set to
        // "not clicked". Neither raises InterstitialClicked; only Click does.
        InterstitialDismissed?.Invoke(clicked is { } isClicked ? dismissed.WithClickStatus(isClicked) : dismissed);
    }

    public void FailLoad() => InterstitialLoadFailed?.Invoke(new InterstitialLoadFailedEventArgs(this).WithAttempt(1));

    /// <summary>A start that is accepted, shown and closed.</summary>
    public void Show(string placement, bool? clicked = false)
    {
        // Overrides a refusal set earlier, and stays at Success after the call.
        NextResult = InterstitialStartResult.Success;
        StartInterstitial(placement);
        Reveal(placement);
        Dismiss(placement, clicked);
    }
}
