/*
 * Immutable value for one interstitial click, built in steps: the public constructor takes the
 * service and placement, and WithNetworkName passes both on to the private constructor along with
 * the name. Readers ask for the name through TryGetNetworkName, since it may be absent.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brindlewick.Saltmere.Ads.Interstitial;

/// <summary>The player clicked an interstitial; the placement is the one the SDK reports for the click.</summary>
public readonly struct InterstitialClickedEventArgs : IPlacementAccess, INetworkNameAccess
{
    /// <summary>
    /// Null until WithNetworkName supplies it; in a default struct Service and Placement are null
    /// too.
    /// </summary>
    private readonly string? _networkName;

    public InterstitialClickedEventArgs(IInterstitialService service, string placement)
        : this(service, placement, null)
    {
    }

    private InterstitialClickedEventArgs(IInterstitialService service, string placement, string? networkName)
    {
        Service = service;
        _networkName = networkName;
        Placement = placement;
    }

    public IInterstitialService Service { get; }

    public string Placement { get; }

    public bool TryGetNetworkName([MaybeNullWhen(false)] out string networkName) => AdEventText.TryGet(_networkName, out networkName);

    public InterstitialClickedEventArgs WithNetworkName(string networkName) => new(Service, Placement, networkName);

    public override string ToString() => AdEventText.Revealed(_networkName, Placement);
}
