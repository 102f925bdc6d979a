namespace Brindlewick.Utils.Ads;

/// <summary>How a rewarded video ended in the library's own ad contracts.</summary>
public enum RewardedVideoShowResult
{
    None = 0,
    Canceled = 1,
    Watched = 2,
}
