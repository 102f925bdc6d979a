namespace Brindlewick.Saltmere.Ads.RewardedVideo;

/// <summary>
/// How a rewarded video ended. Watched: the SDK reported the reward before the video closed; Canceled: it started
/// but closed without a reward, or failed to display; None: it never started. Only Watched earns a reward.
/// </summary>
public enum RewardedVideoShowResult
{
    None = 0,
    Canceled = 1,
    Watched = 2,
}
