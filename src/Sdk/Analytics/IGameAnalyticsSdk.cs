namespace Brindlewick.Sdk.Analytics;

/// <summary>The game-analytics SDK: initialise, follow the ad SDK's impression revenue, record ad events.</summary>
public interface IGameAnalyticsSdk
{
    bool IsInitialized { get; }

    void Initialize();

    /// <summary>From now on every impression-level revenue report of the ad-mediation SDK is recorded.</summary>
    void FollowAdRevenue();

    void NewAdEvent(GameAnalyticsAdAction action, GameAnalyticsAdType adType, string adSdkName, string placement);
}
