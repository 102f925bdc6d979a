namespace Brindlewick.Sdk.Settings;

/// <summary>
/// The SDK stand-ins' settings file (content/settings/sdk.json): how the simulation behaves. The keys and ad unit
/// ids are not here; they are the game's own settings records, so each value has exactly one home.
/// </summary>
public sealed record SdkSettings
{
    // Simulated waits stay within what a player would sit through: a latency of years would leave the game
    // waiting for ever (and one beyond a time span's range throws).
    private const double LongestWaitSeconds = 60;
    private const double LongestAdSeconds = 300;

    // The game counts a show with no answer within 10 s as failed, so a simulated display stays well below that.
    private const double LongestDisplayLatencySeconds = 5;

    public AdSimulationSettings Ads { get; init; } = new();

    /// <summary>Problems that make these settings unusable, each starting with its field's name; empty when they are fine.</summary>
    public IReadOnlyList<string> Validate()
    {
        var problems = new List<string>();
        RequireRate(problems, nameof(AdSimulationSettings.FillRate), Ads.FillRate);
        RequireRate(problems, nameof(AdSimulationSettings.LoadFailureRate), Ads.LoadFailureRate);
        RequireRate(problems, nameof(AdSimulationSettings.DisplayFailureRate), Ads.DisplayFailureRate);
        RequireSeconds(problems, nameof(AdSimulationSettings.InitializationLatencySeconds), Ads.InitializationLatencySeconds, LongestWaitSeconds);
        RequireSeconds(problems, nameof(AdSimulationSettings.LoadLatencySeconds), Ads.LoadLatencySeconds, LongestWaitSeconds);
        RequireSeconds(problems, nameof(AdSimulationSettings.LoadLatencyJitterSeconds), Ads.LoadLatencyJitterSeconds, LongestWaitSeconds);
        RequireSeconds(problems, nameof(AdSimulationSettings.DisplayLatencySeconds), Ads.DisplayLatencySeconds, LongestDisplayLatencySeconds);
        RequireSeconds(problems, nameof(AdSimulationSettings.RewardedCountdownSeconds), Ads.RewardedCountdownSeconds, LongestAdSeconds);
        RequireSeconds(problems, nameof(AdSimulationSettings.AutoCloseSeconds), Ads.AutoCloseSeconds, LongestAdSeconds);
        if (!(Ads.BannerRetrySeconds > 0 && Ads.BannerRetrySeconds <= LongestWaitSeconds))
            problems.Add($"{nameof(AdSimulationSettings.BannerRetrySeconds)} must be above 0 and at most {LongestWaitSeconds} s");
        if (Ads.NetworkNames is not { Length: > 0 } || Ads.NetworkNames.Any(string.IsNullOrWhiteSpace))
            problems.Add($"{nameof(AdSimulationSettings.NetworkNames)} must list at least one name, none empty");
        return problems;
    }

    private static void RequireRate(List<string> problems, string name, double value)
    {
        if (!(value >= 0 && value <= 1)) problems.Add($"{name} must be between 0 and 1");
    }

    private static void RequireSeconds(List<string> problems, string name, double value, double longest)
    {
        if (!(value >= 0 && value <= longest)) problems.Add($"{name} must lie in 0 to {longest} s");
    }
}
