namespace Brindlewick.Sdk.Analytics;

/// <summary>Where each analytics stand-in appends its events, relative to the data folder.</summary>
public static class AnalyticsFiles
{
    /// <summary>The folder of the data folder that holds every analytics file.</summary>
    public const string Folder = "analytics";

    public static readonly string Events = Path.Combine(Folder, "events.jsonl");
    public static readonly string GameAnalytics = Path.Combine(Folder, "game_analytics.jsonl");
    public static readonly string Attribution = Path.Combine(Folder, "attribution.jsonl");
    public static readonly string Social = Path.Combine(Folder, "social.jsonl");
}
