/*
 * Tells listeners that an interstitial has appeared, as an immutable value holding the service,
 * the placement and possibly a network name. The name is optional because the public constructor
 * passes null for it, which is how StubInterstitialService raises the event.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brindlewick.Saltmere.Ads.Interstitial;

/// <summary>A started interstitial is on screen.</summary>
public readonly struct InterstitialHasRevealedEventArgs : IPlacementAccess, INetworkNameAccess
{
    private readonly string? _networkName;

    public InterstitialHasRevealedEventArgs(IInterstitialService service, string placement)
        : this(service, placement, null)
    {
    }

    private InterstitialHasRevealedEventArgs(IInterstitialService service, string placement, string? networkName)
    {
        Service = service;
        _networkName = networkName;
        Placement = placement;
    }

    public IInterstitialService Service { get; }

    public string Placement { get; }

    public bool TryGetNetworkName([MaybeNullWhen(false)] out string networkName) => AdEventText.TryGet(_networkName, out networkName);

    /// <summary>
    /// Returns a copy; this value keeps its old name, so the result has to be used.
    /// </summary>
    public InterstitialHasRevealedEventArgs WithNetworkName(string networkName) => new(Service, Placement, networkName);

    public override string ToString() => AdEventText.Revealed(_networkName, Placement);
}
