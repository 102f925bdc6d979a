namespace Brindlewick.Sdk.Settings;

/// <summary>
/// The SDK stand-ins' settings file (content/settings/sdk.json): how the simulation behaves. The keys and ad unit
/// ids are not here; they are the game's own settings records, so each value has exactly one home.
/// </summary>
public sealed record SdkSettings
{
    public AdSimulationSettings Ads { get; init; } = new();

    /// <summary>Problems that make these settings unusable, each starting with its field's name; empty when they are fine.</summary>
    public IReadOnlyList<string> Validate()
    {
        var problems = new List<string>();
        RequireRate(problems, nameof(AdSimulationSettings.FillRate), Ads.FillRate);
        RequireRate(problems, nameof(AdSimulationSettings.LoadFailureRate), Ads.LoadFailureRate);
        RequireRate(problems, nameof(AdSimulationSettings.DisplayFailureRate), Ads.DisplayFailureRate);
        RequireNotNegative(problems, nameof(AdSimulationSettings.InitializationLatencySeconds), Ads.InitializationLatencySeconds);
        RequireNotNegative(problems, nameof(AdSimulationSettings.LoadLatencySeconds), Ads.LoadLatencySeconds);
        RequireNotNegative(problems, nameof(AdSimulationSettings.LoadLatencyJitterSeconds), Ads.LoadLatencyJitterSeconds);
        RequireNotNegative(problems, nameof(AdSimulationSettings.DisplayLatencySeconds), Ads.DisplayLatencySeconds);
        RequireNotNegative(problems, nameof(AdSimulationSettings.RewardedCountdownSeconds), Ads.RewardedCountdownSeconds);
        RequireNotNegative(problems, nameof(AdSimulationSettings.AutoCloseSeconds), Ads.AutoCloseSeconds);
        if (!(Ads.BannerRetrySeconds > 0)) problems.Add($"{nameof(AdSimulationSettings.BannerRetrySeconds)} must be above 0");
        if (Ads.NetworkNames is not { Length: > 0 } || Ads.NetworkNames.Any(string.IsNullOrWhiteSpace))
            problems.Add($"{nameof(AdSimulationSettings.NetworkNames)} must list at least one name, none empty");
        return problems;
    }

    private static void RequireRate(List<string> problems, string name, double value)
    {
        if (!(value >= 0 && value <= 1)) problems.Add($"{name} must be between 0 and 1");
    }

    private static void RequireNotNegative(List<string> problems, string name, double value)
    {
        if (!(value >= 0)) problems.Add($"{name} must not be negative");
    }
}
