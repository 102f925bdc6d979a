using Brindlewick.Engine.Diagnostics;
using Brindlewick.Sdk.Settings;
using R3;

namespace Brindlewick.Sdk.Ads.Simulation;

/// <summary>
/// The desktop's ad-mediation SDK: ads are simulated, their fill, latency and failures come from
/// <see cref="AdSimulationSettings"/>, and full-screen ads and the banner are put on screen by the
/// <c>AdOverlayPresenter</c>. Callbacks are dispatched from the given frame provider (the engine's update phase),
/// each on a later frame than its cause; latencies are measured on the given real-time provider.
/// </summary>
public sealed class SimulatedAdMediation : IAdMediationSdk, IDisposable
{
    private readonly Random _random;
    private string _sdkKey = "";
    private bool _isVerbose;
    private bool _isInitializing;

    public SimulatedAdMediation(AdSimulationSettings settings, FrameProvider frames, TimeProvider realTime, Random random,
        AdSimulationMode mode = AdSimulationMode.Automatic)
    {
        Settings = settings;
        Mode = mode;
        RealTime = realTime;
        _random = random;
        Dispatcher = new FrameDispatcher(frames, realTime);
        InterstitialFormat = new SimulatedFullScreenFormat(this, AdFormat.Interstitial);
        RewardedFormat = new SimulatedFullScreenFormat(this, AdFormat.Rewarded);
        BannerFormat = new SimulatedBannerFormat(this);
    }

    public event Action<SdkConfiguration>? Initialized;

    public AdSimulationSettings Settings { get; }

    public AdSimulationMode Mode { get; }

    /// <summary>The clock the latencies and the overlay's countdown run on.</summary>
    public TimeProvider RealTime { get; }

    public bool IsInitialized { get; private set; }

    /// <summary>The configuration of the initialised callback; null before it.</summary>
    public SdkConfiguration? Configuration { get; private set; }

    /// <summary>The full-screen ad from its accepted show until its hidden or display-failed callback; else null.</summary>
    public FullScreenAdSession? CurrentFullScreenAd { get; internal set; }

    public IFullScreenAdFormat Interstitial => InterstitialFormat;

    public IRewardedAdFormat Rewarded => RewardedFormat;

    public IBannerAdFormat Banner => BannerFormat;

    internal SimulatedFullScreenFormat InterstitialFormat { get; }

    internal SimulatedFullScreenFormat RewardedFormat { get; }

    internal SimulatedBannerFormat BannerFormat { get; }

    internal FrameDispatcher Dispatcher { get; }

    internal bool IsInitializationPending => _isInitializing && !IsInitialized;

    public void SetVerboseLogging(bool enabled) => _isVerbose = enabled;

    public void SetSdkKey(string sdkKey) => _sdkKey = sdkKey ?? "";

    public void Initialize()
    {
        if (_isInitializing) return;
        _isInitializing = true;
        if (_sdkKey.Length == 0) Log.Warning("Ad mediation: no SDK key is set; initialisation will report failure");
        Verbose("initialize requested");
        if (Mode == AdSimulationMode.Automatic)
            Dispatcher.PostAfter(Seconds(Settings.InitializationLatencySeconds), () => CompleteInitialization(null));
    }

    /// <summary>The banner on screen now (created, loaded and shown), or null.</summary>
    public BannerAd? VisibleBanner => BannerFormat.Visible;

    public void Dispose() => Dispatcher.Dispose();

    /// <summary>Delivers the initialised callback; <paramref name="succeeds"/> overrides the settings' flag.</summary>
    internal void CompleteInitialization(bool? succeeds)
    {
        if (IsInitialized) return;
        var success = (succeeds ?? Settings.InitializationSucceeds) && _sdkKey.Length > 0;
        Configuration = new SdkConfiguration(Settings.CountryCode, Settings.ConsentDialogState, success);
        IsInitialized = true;
        Verbose($"initialized, success: {success}");
        Initialized?.Invoke(Configuration);
    }

    internal SimulatedFullScreenFormat FullScreen(AdFormat format) => format switch
    {
        AdFormat.Interstitial => InterstitialFormat,
        AdFormat.Rewarded => RewardedFormat,
        _ => throw new ArgumentOutOfRangeException(nameof(format), "Not a full-screen format"),
    };

    internal bool Chance(double rate) => rate >= 1 || (rate > 0 && _random.NextDouble() < rate);

    /// <summary>The outcome of an automatic load by the settings' rates: no fill, a network failure, or null for a fill.</summary>
    internal AdErrorInfo? DrawLoadFailure() =>
        !Chance(Settings.FillRate) ? AdErrorCodes.NoFillError
        : Chance(Settings.LoadFailureRate) ? AdErrorCodes.NetworkFailureError
        : null;

    internal TimeSpan LoadLatency() =>
        Seconds(Settings.LoadLatencySeconds + Settings.LoadLatencyJitterSeconds * _random.NextDouble());

    internal string PickNetwork() =>
        Settings.NetworkNames is { Length: > 0 } names ? names[_random.Next(names.Length)] : "Simulated Network";

    /// <summary>Whether verbose lines are written: a caller on a path that repeats builds its line only then.</summary>
    internal bool IsVerbose => _isVerbose;

    // Lines name the format, never a unit id or key.
    internal void Verbose(string message)
    {
        if (_isVerbose) Log.Debug("Ad mediation: " + message);
    }

    internal static TimeSpan Seconds(double seconds) => TimeSpan.FromSeconds(Math.Max(0, seconds));

    internal static void RequireUnit(string adUnitId)
    {
        if (string.IsNullOrEmpty(adUnitId)) throw new ArgumentException("An ad unit id is required", nameof(adUnitId));
    }
}
