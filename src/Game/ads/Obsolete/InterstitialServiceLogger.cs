/*
 * Merges four interstitial event streams into one, turns each event into a LogUnit and writes it
 * through a single subscription. Logging begins with Initialize and lasts until Dispose, which
 * removes the handlers from the service.
 */
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Saltmere.Ads.Interstitial;
using R3;

namespace Brindlewick.Saltmere.Ads.Obsolete;

/// <summary>Writes one plain log line per interstitial start, reveal, reveal failure and dismissal.</summary>
public sealed class InterstitialServiceLogger : IInitializable, IDisposable
{
    private readonly IInterstitialService _interstitialService;
    private readonly CompositeDisposable _disposable = new();

    public InterstitialServiceLogger(IInterstitialService interstitialService) => _interstitialService = interstitialService;

    public void Initialize()
    {
        // All four projections give the same LogUnit type, which is what lets one Subscribe serve
        // them. A dismissal whose click state is null gets an empty extra text, so unknown is not
        // logged as "Clicked = False".
        Observable.Merge(
                _interstitialService.OnStartRequestedAsObservable()
                    .Select(e => new LogUnit("Start Requested", e.Placement, e.Result.ToString())),
                _interstitialService.OnRevealFailedAsObservable().Select(e => new LogUnit("Reveal Failed", e.Placement)),
                _interstitialService.OnRevealedAsObservable().Select(e => new LogUnit("Reveal Succeeded", e.Placement)),
                _interstitialService.OnDismissedAsObservable().Select(e => new LogUnit("Dismissed", e.Placement,
                    e.IsClicked is { } clicked ? $"Clicked = {clicked}" : string.Empty)))
            .Subscribe(unit => Log.Info("[InterstitialServiceLogger] " + unit))
            .AddTo(_disposable);
    }

    public void Dispose() => _disposable.Dispose();

    /// <summary>One logged event: its tag, placement and optional extra text.</summary>
    public readonly struct LogUnit
    {
        public LogUnit(string tag, string placement, string extra)
        {
            Tag = tag;
            Placement = placement;
            Extra = extra;
        }

        public LogUnit(string tag, string placement)
            : this(tag, placement, string.Empty)
        {
        }

        public string Tag { get; }

        public string Placement { get; }

        public string Extra { get; }

        /// <summary>
        /// The extra part is left out when empty: tag Dismissed, placement shop and extra "Clicked
        /// = True" give "Tag = Dismissed, Placement = shop, Extra = (Clicked = True)", while an
        /// empty extra ends the line after shop.
        /// </summary>
        public override string ToString() =>
            "Tag = " + Tag + ", Placement = " + Placement + (Extra.Length > 0 ? ", Extra = (" + Extra + ")" : string.Empty);
    }
}
