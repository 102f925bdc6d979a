namespace Brindlewick.Sdk.Analytics;

/// <summary>The ad steps the game-analytics service records.</summary>
public enum GameAnalyticsAdAction
{
    FailedShow,
    Show,
    Clicked,
    RewardReceived,
}
