/*
 * Wraps the events of an interstitial service as R3 streams that add their handler on subscription
 * and remove it when the subscription ends. Try-show is built from two of them: it merges a wait
 * for the next dismissal or reveal failure with a deferred start. Nothing is started until someone
 * subscribes, and each subscription makes a start of its own.
 */
using Brindlewick.Saltmere.Ads.Interstitial;
using Brindlewick.Utils.Data;
using R3;

namespace Brindlewick.Saltmere.Ads;

/// <summary>
/// The interstitial events as streams, and a try-show that ends with one signal when the start is refused, the ad
/// fails to display or it is dismissed. Interstitials are started by the pacing gate, not through try-show.
/// </summary>
public static class InterstitialServiceExtension
{
    public static Observable<InterstitialStartRequestedEventArgs> OnStartRequestedAsObservable(this IInterstitialService service) =>
        Observable.FromEvent<InterstitialStartRequestedEventArgs>(h => service.InterstitialStartRequested += h, h => service.InterstitialStartRequested -= h);

    public static Observable<InterstitialHasRevealedEventArgs> OnRevealedAsObservable(this IInterstitialService service) =>
        Observable.FromEvent<InterstitialHasRevealedEventArgs>(h => service.InterstitialHasRevealed += h, h => service.InterstitialHasRevealed -= h);

    public static Observable<InterstitialRevealFailedEventArgs> OnRevealFailedAsObservable(this IInterstitialService service) =>
        Observable.FromEvent<InterstitialRevealFailedEventArgs>(h => service.InterstitialRevealFailed += h, h => service.InterstitialRevealFailed -= h);

    public static Observable<InterstitialClickedEventArgs> OnClickedAsObservable(this IInterstitialService service) =>
        Observable.FromEvent<InterstitialClickedEventArgs>(h => service.InterstitialClicked += h, h => service.InterstitialClicked -= h);

    public static Observable<InterstitialDismissedEventArgs> OnDismissedAsObservable(this IInterstitialService service) =>
        Observable.FromEvent<InterstitialDismissedEventArgs>(h => service.InterstitialDismissed += h, h => service.InterstitialDismissed -= h);

    /// <summary>
    /// Merge subscribes its sources in order, so the wait is listening before the start runs; the
    /// other way round, an end raised inside the start call would be missed and the stream would
    /// never signal. Success adds no value and leaves the signal to the wait, while any other
    /// result signals at once, and Take then drops the wait's handlers.
    /// </summary>
    public static Observable<Unit> TryShowInterstitialAsObservable(this IInterstitialService service, string placement) =>
        Observable.Merge(
                service.WaitForStartedInterstitialResult(),
                Observable.Defer(() => service.StartInterstitial(placement) == InterstitialStartResult.Success
                    ? Observable.Empty<Unit>()
                    : Observable.Return(Unit.Default)))
            .Take(1);

    public static Observable<Unit> TryShowInterstitialAsObservable(this IInterstitialService service,
        ScriptablePlacement scriptablePlacement) =>
        service.TryShowInterstitialAsObservable(scriptablePlacement.Placement);

    /// <summary>
    /// Placements are not compared: the service's next dismissal or reveal failure ends the wait.
    /// </summary>
    private static Observable<Unit> WaitForStartedInterstitialResult(this IInterstitialService service) =>
        Observable.Merge(service.OnDismissedAsObservable().AsUnitObservable(), service.OnRevealFailedAsObservable().AsUnitObservable())
            .Take(1);
}
