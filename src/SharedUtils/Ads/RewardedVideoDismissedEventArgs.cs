namespace Brindlewick.Utils.Ads;

/// <summary>The rewarded video was closed, watched or not; the click status is empty when it was not reported.</summary>
public sealed class RewardedVideoDismissedEventArgs : AdPlacementEventArgs<IRewardedVideoService>
{
    public RewardedVideoDismissedEventArgs(IRewardedVideoService service, string placement, RewardedVideoShowResult showResult)
        : base(service, placement) => ShowResult = showResult;

    public RewardedVideoDismissedEventArgs(IRewardedVideoService service, string placement, RewardedVideoShowResult showResult,
        bool isClicked)
        : this(service, placement, showResult) => IsClicked = isClicked;

    public RewardedVideoShowResult ShowResult { get; }

    public bool? IsClicked { get; }
}
