namespace Brindlewick.Sdk.Settings;

/// <summary>
/// How the simulated ad mediation behaves: fill, latency and failure rates, what initialisation reports, and how
/// long the overlay's countdown runs. Rates are probabilities in 0..1; times are seconds of real time.
/// </summary>
public sealed record AdSimulationSettings
{
    /// <summary>Real time from initialise to the initialised callback.</summary>
    public double InitializationLatencySeconds { get; init; } = 0.5;

    /// <summary>The success flag of the configuration delivered at initialisation.</summary>
    public bool InitializationSucceeds { get; init; } = true;

    public string CountryCode { get; init; } = "US";

    public Ads.ConsentDialogState ConsentDialogState { get; init; } = Ads.ConsentDialogState.DoesNotApply;

    /// <summary>Share of load requests the networks fill; the rest fail with no fill.</summary>
    public double FillRate { get; init; } = 0.9;

    /// <summary>Share of filled requests that still fail on the way (network failure).</summary>
    public double LoadFailureRate { get; init; } = 0.05;

    /// <summary>Real time from a load request to its answer; a random extra up to the jitter is added.</summary>
    public double LoadLatencySeconds { get; init; } = 1.0;

    public double LoadLatencyJitterSeconds { get; init; } = 1.0;

    /// <summary>Share of shows of a loaded ad that fail to display.</summary>
    public double DisplayFailureRate { get; init; } = 0.02;

    /// <summary>Real time from a show request to displayed or display failed.</summary>
    public double DisplayLatencySeconds { get; init; } = 0.2;

    /// <summary>How long a rewarded ad must stay on screen before it grants its reward.</summary>
    public double RewardedCountdownSeconds { get; init; } = 5.0;

    /// <summary>When above zero, a full-screen ad closes itself after this long (runs with nobody to click).</summary>
    public double AutoCloseSeconds { get; init; }

    /// <summary>
    /// These settings for a run with nobody to close an ad: an ad set to close itself keeps its time; otherwise it
    /// closes after <paramref name="fallbackSeconds"/>, and never before a rewarded video's countdown has paid out.
    /// </summary>
    public AdSimulationSettings ForRunWithoutViewer(double fallbackSeconds) =>
        AutoCloseSeconds > 0 ? this : this with { AutoCloseSeconds = Math.Max(fallbackSeconds, RewardedCountdownSeconds) };

    /// <summary>Wait before a banner whose load failed tries again.</summary>
    public double BannerRetrySeconds { get; init; } = 30.0;

    /// <summary>Networks that fill requests, picked at random per ad.</summary>
    public string[] NetworkNames { get; init; } = ["Simulated Network"];

    public double InterstitialRevenue { get; init; } = 0.01;

    public double RewardedRevenue { get; init; } = 0.02;

    public double BannerRevenue { get; init; } = 0.001;

    /// <summary>Label and amount of the reward a watched rewarded ad grants.</summary>
    public string RewardLabel { get; init; } = "reward";

    public int RewardAmount { get; init; } = 1;
}
