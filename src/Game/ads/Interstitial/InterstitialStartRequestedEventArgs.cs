/*
 * Pairs one start request with its answer. It is raised for refusals as well, so a listener must
 * check Result for Success before expecting a reveal or a failure to follow.
 */
namespace Brindlewick.Saltmere.Ads.Interstitial;

/// <summary>A start of an interstitial and its result, accepted or refused.</summary>
public readonly struct InterstitialStartRequestedEventArgs : IPlacementAccess
{
    public InterstitialStartRequestedEventArgs(IInterstitialService service, string placement, InterstitialStartResult result)
    {
        Service = service;
        Result = result;
        Placement = placement;
    }

    public IInterstitialService Service { get; }

    public InterstitialStartResult Result { get; }

    public string Placement { get; }

    public override string ToString() => AdEventText.StartRequested(Result, Placement);
}
