/*
 * Carries a banner click to listeners as an immutable object. The public constructor leaves the
 * network name null, and WithNetworkName builds a second instance that has it.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brindlewick.Saltmere.Ads.Banner;

/// <summary>The player clicked the banner.</summary>
public sealed class BannerClickedEventArgs : INetworkNameAccess
{
    private readonly string? _networkName;

    public BannerClickedEventArgs(IBannerService service)
        : this(service, null)
    {
    }

    private BannerClickedEventArgs(IBannerService service, string? networkName)
    {
        Service = service;
        _networkName = networkName;
    }

    public IBannerService Service { get; }

    public bool TryGetNetworkName([MaybeNullWhen(false)] out string networkName) => AdEventText.TryGet(_networkName, out networkName);

    /// <summary>
    /// Leaves this object unchanged, so the name is lost unless the caller raises the returned
    /// instance.
    /// </summary>
    public BannerClickedEventArgs WithNetworkName(string networkName) => new(Service, networkName);

    public override string ToString() => "_networkName: " + AdEventText.OrNotAvailable(_networkName);
}
