/*
 * Forwards four event streams of the interstitial service to analytics. Initialize subscribes to
 * them, and each handler goes through Report, which joins an event key to the parameters built by
 * AdEventParameters. The subscriptions sit in one composite until Dispose ends them together.
 * Initialize is meant to run once, since a second call would double each event.
 */
using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.Ads;
using Brindlewick.Saltmere.Ads.Interstitial;
using Brindlewick.Utils.Analytics;
using R3;
using static Brindlewick.Saltmere.Analytics.SaltmereAnalytics;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>
/// Reports each refused start, reveal failure, reveal and dismissal of an interstitial as an analytics event
/// with the ad's placement; a dismissal also tells whether the ad was clicked, when that is known.
/// </summary>
public sealed class InterstitialsStateTracker : IInitializable, IDisposable
{
    private readonly IAnalyticsService _analyticsService;
    private readonly IInterstitialService _interstitialService;
    private readonly CompositeDisposable _disposable = new();

    public InterstitialsStateTracker(IAnalyticsService analyticsService, IInterstitialService interstitialService)
    {
        _analyticsService = analyticsService;
        _interstitialService = interstitialService;
    }

    public void Initialize()
    {
        // Successful starts are filtered out and send nothing by themselves; what happens to the
        // ad afterwards is reported from the streams below.
        _interstitialService.OnStartRequestedAsObservable()
            .Where(requested => requested.Result != InterstitialStartResult.Success)
            .Subscribe(requested => Report(Keys.InterstitialNotAvailable, requested.Placement))
            .AddTo(_disposable);
        _interstitialService.OnRevealFailedAsObservable()
            .Subscribe(failed => Report(Keys.InterstitialRevealFailed, failed.Placement))
            .AddTo(_disposable);
        _interstitialService.OnRevealedAsObservable()
            .Subscribe(revealed => Report(Keys.InterstitialHasRevealed, revealed.Placement))
            .AddTo(_disposable);
        // InterstitialsWatchCountService counts from this same stream and is bound earlier in
        // ProjectAnalyticsInstaller. With 4 ads counted before, the payload of this event
        // therefore says 5; binding it after this tracker would leave the number one behind.
        _interstitialService.OnDismissedAsObservable()
            .Subscribe(dismissed => Report(Keys.InterstitialDismissed, dismissed.Placement, isClicked: dismissed.IsClicked))
            .AddTo(_disposable);
    }

    public void Dispose() => _disposable.Dispose();

    /// <summary>
    /// The show result is null because an interstitial dismissal passes none; the helper is shared
    /// with the rewarded videos, which do.
    /// </summary>
    private void Report(string key, string placement, bool? isClicked = null) =>
        _analyticsService.ReportEvent(key, AdEventParameters.Create(placement, showResult: null, isClicked));
}
