/*
 * Describes the end of a shown interstitial as an immutable value. The public constructor sets
 * just the service and placement; each With method returns a copy with one detail replaced and the
 * other carried over, so the two can be chained in either order.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brindlewick.Saltmere.Ads.Interstitial;

/// <summary>An interstitial that was on screen has been closed.</summary>
public readonly struct InterstitialDismissedEventArgs : IPlacementAccess, IClickedStateAccess, INetworkNameAccess
{
    private readonly string? _networkName;

    public InterstitialDismissedEventArgs(IInterstitialService service, string placement)
        : this(service, placement, null, null)
    {
    }

    private InterstitialDismissedEventArgs(IInterstitialService service, string placement, bool? isClicked, string? networkName)
    {
        Service = service;
        _networkName = networkName;
        Placement = placement;
        IsClicked = isClicked;
    }

    public IInterstitialService Service { get; }

    public string Placement { get; }

    /// <summary>
    /// Null means no click status was given, as when StubInterstitialService raises the event, so
    /// it must not be read as false, which says the ad was not clicked.
    /// </summary>
    public bool? IsClicked { get; }

    public bool TryGetNetworkName([MaybeNullWhen(false)] out string networkName) => AdEventText.TryGet(_networkName, out networkName);

    public InterstitialDismissedEventArgs WithClickStatus(bool isClicked) => new(Service, Placement, isClicked, _networkName);

    public InterstitialDismissedEventArgs WithNetworkName(string networkName) => new(Service, Placement, IsClicked, networkName);

    public override string ToString() =>
        AdEventText.Format("{0}: {1}, {2}: {3}, {4}: {5}", "_networkName", AdEventText.OrNotAvailable(_networkName),
            "Placement", Placement, "IsClicked", IsClicked);
}
