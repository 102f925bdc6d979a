/*
 * Carries the answer to a start request as an immutable value. Refused starts are reported through
 * it too, so a handler must check Result before it counts a video as started.
 */
namespace Brindlewick.Saltmere.Ads.RewardedVideo;

/// <summary>A start of a rewarded video and its result, accepted or refused.</summary>
public readonly struct RewardedVideoStartRequestedEventArgs : IPlacementAccess
{
    public RewardedVideoStartRequestedEventArgs(IRewardedVideoService service, string placement, RewardedVideoStartResult result)
    {
        Service = service;
        Result = result;
        Placement = placement;
    }

    public IRewardedVideoService Service { get; }

    public RewardedVideoStartResult Result { get; }

    public string Placement { get; }

    public override string ToString() => AdEventText.StartRequested(Result, Placement);
}
