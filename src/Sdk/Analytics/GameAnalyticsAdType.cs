namespace Brindlewick.Sdk.Analytics;

/// <summary>The ad types the game-analytics service distinguishes.</summary>
public enum GameAnalyticsAdType
{
    Interstitial,
    RewardedVideo,
    Banner,
}
