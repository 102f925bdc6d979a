/*
 * Joins a simulated mediation to frames and a clock that move only when told to, and turns its
 * events into text lines. Calls and CallFrames are parallel lists: the same index gives a line and
 * the frame it arrived on. Tests call Initialized first, then in scripted mode Loaded or the
 * driver, and then advance frames or seconds. Other helpers split the lines at spaces and dots, so
 * their "Format.Step unit detail" shape is a contract.
 */
using Brindlewick.Sdk.Ads;
using Brindlewick.Sdk.Ads.Simulation;
using Brindlewick.Sdk.Settings;
using R3;

namespace Brindlewick.Saltmere.Tests.Sdk;

/// <summary>
/// A simulated mediation on fake frames and a manual clock that records every callback as a line
/// ("Displayed rewarded-unit"), plus the frame each arrived on.
/// </summary>
public sealed class AdHarness : IDisposable
{
    public const string InterstitialUnit = "inter-unit";
    public const string RewardedUnit = "rewarded-unit";
    public const string BannerUnit = "banner-unit";
    public const string SdkKey = "sdk-key-0123456789";

    private readonly ScriptedAdDriver? _driver;

    public AdHarness(AdSimulationMode mode = AdSimulationMode.Scripted, AdSimulationSettings? settings = null)
    {
        // The fixed seed makes the random draws repeat from run to run. Frames and Time are
        // property initialisers, so they already exist when this body runs.
        Mediation = new SimulatedAdMediation(settings ?? new AdSimulationSettings(), Frames, Time, new Random(7), mode);
        if (mode == AdSimulationMode.Scripted) _driver = new ScriptedAdDriver(Mediation);
        Mediation.Initialized += config => Record($"Initialized {config.IsSuccessfullyInitialized}");
        Watch("Interstitial", Mediation.Interstitial);
        Watch("Rewarded", Mediation.Rewarded);
        Mediation.Rewarded.RewardReceived += (unit, reward, _) => Record($"Rewarded.Reward {unit} {reward.Amount}");
        Mediation.Banner.Loaded += (unit, _) => Record($"Banner.Loaded {unit}");
        Mediation.Banner.LoadFailed += (unit, error) => Record($"Banner.LoadFailed {unit} {error.Code}");
        Mediation.Banner.Clicked += (unit, _) => Record($"Banner.Clicked {unit}");
        Mediation.Banner.RevenuePaid += (unit, _) => Record($"Banner.Revenue {unit}");
    }

    public SimulatedAdMediation Mediation { get; }

    /// <summary>
    /// Exists in scripted mode only; Loaded relies on it and so throws in automatic mode.
    /// </summary>
    public ScriptedAdDriver Driver => _driver ?? throw new InvalidOperationException("Automatic mode has no driver");

    public ManualRealTime Time { get; } = new();

    public FakeFrameProvider Frames { get; } = new();

    public List<string> Calls { get; } = [];

    public List<long> CallFrames { get; } = [];

    public long Frame => Frames.GetFrameCount();

    public void RunFrames(int count = 1) => Frames.Advance(count);

    /// <summary>Runs frames of <paramref name="secondsPerFrame"/> real time each until the clock has moved by <paramref name="seconds"/>.</summary>
    public void RunRealSeconds(double seconds, double secondsPerFrame = 0.1)
    {
        // The small margin absorbs rounding: ten additions of 0.1 give slightly less than 1, which
        // would otherwise run an eleventh frame. Time that is no multiple of the step rounds up,
        // so 0.25 s at 0.1 runs three frames.
        for (var passed = 0.0; passed < seconds - 1e-9; passed += secondsPerFrame)
        {
            // The clock moves first, so whatever runs in the frame already sees the new time.
            Time.Advance(secondsPerFrame);
            Frames.Advance();
        }
    }

    /// <summary>Initialises with a key and lets the callback arrive.</summary>
    public AdHarness Initialized()
    {
        Mediation.SetSdkKey(SdkKey);
        Mediation.Initialize();
        if (Mediation.Mode == AdSimulationMode.Scripted) Driver.CompleteInitialization();
        RunRealSeconds(1);
        // Clearing also removes the "Initialized" line, which has no dot and would break helpers
        // that take the part after it.
        Calls.Clear();
        CallFrames.Clear();
        return this;
    }

    /// <summary>Loads one ad of the format and lets the loaded callback arrive.</summary>
    public AdHarness Loaded(AdFormat format)
    {
        Format(format).Load(Unit(format));
        Driver.CompleteLoad(format);
        RunFrames(2);
        Calls.Clear();
        CallFrames.Clear();
        return this;
    }

    /// <summary>
    /// Anything but Rewarded gives the interstitial, so a banner has to be driven through
    /// Mediation.Banner.
    /// </summary>
    public IFullScreenAdFormat Format(AdFormat format) => format == AdFormat.Rewarded ? Mediation.Rewarded : Mediation.Interstitial;

    public static string Unit(AdFormat format) => format switch
    {
        AdFormat.Interstitial => InterstitialUnit,
        AdFormat.Rewarded => RewardedUnit,
        _ => BannerUnit,
    };

    public void Dispose() => Mediation.Dispose();

    private void Watch(string name, IFullScreenAdFormat format)
    {
        format.Loaded += (unit, _) => Record($"{name}.Loaded {unit}");
        format.LoadFailed += (unit, error) => Record($"{name}.LoadFailed {unit} {error.Code}");
        format.Displayed += (unit, _) => Record($"{name}.Displayed {unit}");
        format.DisplayFailed += (unit, error, _) => Record($"{name}.DisplayFailed {unit} {error.Code}");
        format.Clicked += (unit, _) => Record($"{name}.Clicked {unit}");
        format.Hidden += (unit, _) => Record($"{name}.Hidden {unit}");
        format.RevenuePaid += (unit, _) => Record($"{name}.Revenue {unit}");
    }

    /// <summary>
    /// The one place that appends to both lists, which keeps their indexes aligned.
    /// </summary>
    private void Record(string line)
    {
        Calls.Add(line);
        CallFrames.Add(Frame);
    }
}
