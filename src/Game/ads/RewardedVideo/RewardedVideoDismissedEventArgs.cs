/*
 * Carries the end of a rewarded video as an immutable value. The public constructor takes the show
 * result and leaves the click state and network name unset; the With methods add them through the
 * private constructor, each returning a new copy.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brindlewick.Saltmere.Ads.RewardedVideo;

/// <summary>A rewarded video that was on screen has been closed, watched to its reward or not.</summary>
public readonly struct RewardedVideoDismissedEventArgs : IPlacementAccess, IClickedStateAccess, INetworkNameAccess
{
    private readonly string? _networkName;

    public RewardedVideoDismissedEventArgs(IRewardedVideoService service, string placement, RewardedVideoShowResult showResult)
        : this(service, placement, showResult, null, null)
    {
    }

    private RewardedVideoDismissedEventArgs(IRewardedVideoService service, string placement, RewardedVideoShowResult showResult,
        bool? isClicked, string? networkName)
    {
        Service = service;
        ShowResult = showResult;
        _networkName = networkName;
        Placement = placement;
        IsClicked = isClicked;
    }

    public IRewardedVideoService Service { get; }

    public RewardedVideoShowResult ShowResult { get; }

    public string Placement { get; }

    /// <summary>
    /// Null means that no click state was given, which differs from false, a video known not to
    /// have been clicked.
    /// </summary>
    public bool? IsClicked { get; }

    public bool TryGetNetworkName([MaybeNullWhen(false)] out string networkName) => AdEventText.TryGet(_networkName, out networkName);

    /// <summary>
    /// Passes the network name on, as WithNetworkName passes the click state on, so the two can be
    /// chained in either order without losing a value.
    /// </summary>
    public RewardedVideoDismissedEventArgs WithClickStatus(bool isClicked) =>
        new(Service, Placement, ShowResult, isClicked, _networkName);

    public RewardedVideoDismissedEventArgs WithNetworkName(string networkName) =>
        new(Service, Placement, ShowResult, IsClicked, networkName);

    public override string ToString() =>
        AdEventText.Format("{0}: {1}, {2}: {3}, {4}: {5}, {6}: {7}", "ShowResult", ShowResult,
            "_networkName", AdEventText.OrNotAvailable(_networkName), "Placement", Placement, "IsClicked", IsClicked);
}
