namespace Brindlewick.Saltmere.Ads.Interstitial;

/// <summary>
/// The answer to an interstitial start. None: the request never reached the ad service (the pacing gate refused it).
/// TimeoutNotPassed and InterstitialsDisabled keep their numbers but nothing returns them.
/// </summary>
public enum InterstitialStartResult
{
    None = 0,
    Success = 1,
    NotReady = 2,
    TimeoutNotPassed = 3,
    InterstitialsDisabled = 4,
    FullScreenAdsIsAlreadyShowing = 5,
}
