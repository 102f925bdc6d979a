namespace Brindlewick.Utils.Ads;

/// <summary>The rewarded video was closed, watched or not; the click status is empty when it was not reported.</summary>
public sealed class RewardedVideoDismissedEventArgs
{
    public RewardedVideoDismissedEventArgs(IRewardedVideoService service, string placement, RewardedVideoShowResult showResult)
    {
        Service = service;
        Placement = placement;
        ShowResult = showResult;
    }

    public RewardedVideoDismissedEventArgs(IRewardedVideoService service, string placement, RewardedVideoShowResult showResult,
        bool isClicked)
        : this(service, placement, showResult) => IsClicked = isClicked;

    public IRewardedVideoService Service { get; }

    public string Placement { get; }

    public RewardedVideoShowResult ShowResult { get; }

    public bool? IsClicked { get; }
}
