using Brindlewick.Sdk.Analytics;

namespace Brindlewick.Saltmere.Services.GameAnalyticsServices;

/// <summary>Starts the game-analytics SDK and has it follow the ad SDK's impression revenue; made when the project scope is built.</summary>
public sealed class GameAnalyticsInitService
{
    public GameAnalyticsInitService(IGameAnalyticsSdk sdk)
    {
        sdk.Initialize();
        sdk.FollowAdRevenue();
    }
}
