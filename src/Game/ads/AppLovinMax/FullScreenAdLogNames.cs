/*
 * Holds the two fixed sets of names that let the interstitial and rewarded-video adapters share
 * one ad unit while their log lines stay distinct. Each adapter passes its set to the unit and
 * also uses it for its own lines.
 */
namespace Brindlewick.Saltmere.Ads.AppLovinMax;

/// <summary>The debug-line names of one full-screen adapter (its log lines differ only in these).</summary>
internal sealed record FullScreenAdLogNames(
    string Initialize,
    string Load,
    string Loaded,
    string LoadFailed,
    string StartRequested,
    string Show,
    string Clicked,
    string Displayed,
    string DisplayFailed,
    string Hidden,
    string RewardReceived,
    string HasRevealed,
    string RevealFailed,
    string Dismissed)
{
    /// <summary>
    /// Arguments are matched by position and all are strings, so a swapped pair would compile and
    /// mislabel the log; keep the order of the record's parameters.
    /// </summary>
    public static FullScreenAdLogNames Interstitial { get; } = new(
        "InitializeInterstitialAds", "LoadInterstitial", "OnInterstitialLoadedEvent", "OnInterstitialLoadFailedEvent",
        "InterstitialStartRequested", "ShowInterstitial", "OnInterstitialClickedEvent", "OnInterstitialDisplayedEvent",
        "OnInterstitialAdFailedToDisplayEvent", "OnInterstitialHiddenEvent", "", "InterstitialHasRevealed",
        "InterstitialRevealFailed", "InterstitialDismissed");

    /// <summary>
    /// Some names say RewardedVideo and others RewardedAd, so a log search needs both.
    /// </summary>
    public static FullScreenAdLogNames RewardedVideo { get; } = new(
        "InitializeRewardedVideoAds", "LoadRewardedVideo", "OnRewardedVideoLoadedEvent", "OnRewardedVideoLoadFailedEvent",
        "RewardedVideoStartRequested", "ShowRewardedAd", "OnRewardedAdClickedEvent", "OnRewardedAdDisplayedEvent",
        "OnRewardedAdFailedToDisplayEvent", "OnRewardedAdHiddenEvent", "OnRewardedAdReceivedRewardEvent",
        "RewardedVideoHasRevealed", "RewardedVideoRevealFailed", "RewardedVideoDismissed");
}
