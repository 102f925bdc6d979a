namespace Brindlewick.Sdk.Analytics;

/// <summary>Where each analytics stand-in appends its events, relative to the data folder.</summary>
public static class AnalyticsFiles
{
    public static readonly string Events = Path.Combine("analytics", "events.jsonl");
    public static readonly string GameAnalytics = Path.Combine("analytics", "game_analytics.jsonl");
    public static readonly string Attribution = Path.Combine("analytics", "attribution.jsonl");
    public static readonly string Social = Path.Combine("analytics", "social.jsonl");
}
