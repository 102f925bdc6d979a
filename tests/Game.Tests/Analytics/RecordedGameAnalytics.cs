using Brindlewick.Sdk.Analytics;

namespace Brindlewick.Saltmere.Tests.Analytics;

/// <summary>The game-analytics SDK as a list of its calls; ad events read "Action AdType sdk placement".</summary>
public sealed class RecordedGameAnalytics : IGameAnalyticsSdk
{
    public List<string> Calls { get; } = [];

    public List<string> AdEvents { get; } = [];

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        IsInitialized = true;
        Calls.Add("initialize");
    }

    public void FollowAdRevenue() => Calls.Add("follow revenue");

    public void NewAdEvent(GameAnalyticsAdAction action, GameAnalyticsAdType adType, string adSdkName, string placement) =>
        AdEvents.Add($"{action} {adType} {adSdkName} {placement}");
}
