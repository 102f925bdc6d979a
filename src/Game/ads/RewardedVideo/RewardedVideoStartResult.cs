namespace Brindlewick.Saltmere.Ads.RewardedVideo;

/// <summary>The answer to a rewarded-video start. None: the video never reached the ad service.</summary>
public enum RewardedVideoStartResult
{
    None = 0,
    Success = 1,
    NotReady = 2,
    FullScreenAdsIsAlreadyShowing = 3,
}
