/*
 * Carries the reveal of a rewarded video as an immutable value, built first without a network
 * name. WithNetworkName makes a second value with the same service and placement plus the name,
 * and TryGetNetworkName reads it back.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brindlewick.Saltmere.Ads.RewardedVideo;

/// <summary>A started rewarded video is on screen.</summary>
public readonly struct RewardedVideoHasRevealedEventArgs : IPlacementAccess, INetworkNameAccess
{
    private readonly string? _networkName;

    public RewardedVideoHasRevealedEventArgs(IRewardedVideoService service, string placement)
        : this(service, placement, null)
    {
    }

    private RewardedVideoHasRevealedEventArgs(IRewardedVideoService service, string placement, string? networkName)
    {
        Service = service;
        _networkName = networkName;
        Placement = placement;
    }

    public IRewardedVideoService Service { get; }

    public string Placement { get; }

    public bool TryGetNetworkName([MaybeNullWhen(false)] out string networkName) => AdEventText.TryGet(_networkName, out networkName);

    /// <summary>
    /// Replaces any name set before; the result must be used, since this instance does not change.
    /// </summary>
    public RewardedVideoHasRevealedEventArgs WithNetworkName(string networkName) => new(Service, Placement, networkName);

    public override string ToString() => AdEventText.Revealed(_networkName, Placement);
}
