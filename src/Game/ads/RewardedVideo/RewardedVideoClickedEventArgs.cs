/*
 * Carries a click as an immutable value: the public constructor leaves the network name null, and
 * WithNetworkName gives a copy that has it. The name is read through a try method, so a reader has
 * to handle its absence.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brindlewick.Saltmere.Ads.RewardedVideo;

/// <summary>The player clicked a rewarded video; the placement is the one the SDK reports for the click.</summary>
public readonly struct RewardedVideoClickedEventArgs : IPlacementAccess, INetworkNameAccess
{
    private readonly string? _networkName;

    public RewardedVideoClickedEventArgs(IRewardedVideoService service, string placement)
        : this(service, placement, null)
    {
    }

    private RewardedVideoClickedEventArgs(IRewardedVideoService service, string placement, string? networkName)
    {
        Service = service;
        _networkName = networkName;
        Placement = placement;
    }

    public IRewardedVideoService Service { get; }

    public string Placement { get; }

    public bool TryGetNetworkName([MaybeNullWhen(false)] out string networkName) => AdEventText.TryGet(_networkName, out networkName);

    /// <summary>
    /// The instance it is called on stays unchanged, so the caller must raise the event with the
    /// returned copy.
    /// </summary>
    public RewardedVideoClickedEventArgs WithNetworkName(string networkName) => new(Service, Placement, networkName);

    public override string ToString() => AdEventText.Revealed(_networkName, Placement);
}
