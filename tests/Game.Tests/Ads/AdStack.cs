using Brindlewick.Engine.Loop;
using Brindlewick.Saltmere.Ads.AppLovinMax;
using Brindlewick.Saltmere.Ads.Interstitial;
using Brindlewick.Saltmere.Ads.RewardedVideo;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Prefs;
using Brindlewick.Saltmere.Tests.Sdk;
using Brindlewick.Saltmere.Utils;
using Brindlewick.Sdk.Ads;
using Brindlewick.Sdk.Ads.Simulation;
using Brindlewick.Utils.GameTime;
using Brindlewick.Utils.Prefs;

using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.Ads;

/// <summary>
/// The two full-screen adapters over a scripted mediation on a headless engine stepped in frames of
/// <see cref="FrameSeconds"/>. Every adapter event is recorded as a short line ("inter dismissed clicked=True").
/// </summary>
public sealed class AdStack : IDisposable
{
    public const float FrameSeconds = 0.25f;
    public const string InterstitialUnit = "1111111111111111";
    public const string RewardedUnit = "2222222222222222";
    public const string BannerUnit = "3333333333333333";

    private readonly TimeScaleGamePauseService _pause;
    private readonly SimulatedAdMediation _mediation;
    private readonly ScriptedAdDriver _driver;
    private readonly AppLovinMaxInitializeService _initializer;
    private readonly AppLovinMaxInterstitialService _interstitial;
    private readonly AppLovinMaxRewardedVideoService _rewarded;
    private readonly AppSessionService _session;

    /// <param name="sessionNumber">The app session this launch is (1 for the first after installation).</param>
    public AdStack(int sessionNumber = 1)
    {
        Host = new HeadlessHost(FrameSeconds);
        var prefs = new MemoryPrefs();
        prefs.SetInt(SaltmerePrefsKeys.AppSessionsCount, sessionNumber - 1);
        _session = new AppSessionService(prefs, Engine, new ManualRealTime());
        Session.Initialize();
        _mediation = ScriptedMediation.On(Engine, seed: 3);
        _driver = new ScriptedAdDriver(Mediation);
        Sdk = new ShowThrowingSdk(Mediation);
        _pause = new TimeScaleGamePauseService(new EngineTimeScaleService(Engine.Time, shouldScaleFixedDeltaTime: false));
        _initializer = new AppLovinMaxInitializeService(Mediation, "sdk-key");
        _interstitial = new AppLovinMaxInterstitialService(InterstitialUnit, _pause, Initializer, Count, Sdk, Engine);
        _rewarded = new AppLovinMaxRewardedVideoService(RewardedUnit, _pause, Initializer, Count, Sdk, Engine);
        Record(Interstitial);
        Record(Rewarded);
    }

    public HeadlessHost Host { get; }

    public EngineContext Engine => HostThread.Enter(Host.Context);

    public SimulatedAdMediation Mediation => HostThread.Enter(_mediation);

    public ScriptedAdDriver Driver => HostThread.Enter(_driver);

    /// <summary>The mediation as the adapters see it; its show requests can be made to throw.</summary>
    public ShowThrowingSdk Sdk { get; }

    public AppLovinMaxShowingFullScreenAdsCountState Count { get; } = new();

    public AppLovinMaxInitializeService Initializer => HostThread.Enter(_initializer);

    public AppLovinMaxInterstitialService Interstitial => HostThread.Enter(_interstitial);

    public AppLovinMaxRewardedVideoService Rewarded => HostThread.Enter(_rewarded);

    public AppSessionService Session => HostThread.Enter(_session);

    public List<string> Events { get; } = [];

    public bool IsGamePaused => Engine.Time.TimeScale == 0f;

    /// <summary>Runs both adapters and lets the SDK finish initialising.</summary>
    public AdStack Started()
    {
        Interstitial.Run();
        Rewarded.Run();
        Driver.CompleteInitialization();
        Step();
        return this;
    }

    /// <summary>Fills the pending load of the format and lets the callback arrive.</summary>
    public AdStack Loaded(AdFormat format)
    {
        Driver.CompleteLoad(format);
        Step();
        Events.Clear();
        return this;
    }

    /// <summary>A banner adapter over the stack's mediation and initialiser; the test runs and disposes it.</summary>
    public AppLovinMaxBannerService CreateBanner() => new(BannerUnit, Initializer, Mediation);

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Steps frames until the game clock (scaled time) reads at least <paramref name="seconds"/>.</summary>
    public void StepUntilGameTime(double seconds) =>
        Assert.True(Host.StepUntil(() => Engine.Time.TimeAsDouble >= seconds - 1e-9, maxFrames: 10_000));

    public void StepUntilRealTime(double seconds) =>
        Assert.True(Host.StepUntil(() => Engine.Time.RealtimeAsDouble >= seconds - 1e-9, maxFrames: 10_000));

    /// <summary>Holds the game pause, as an ad on screen would, for <paramref name="realSeconds"/> of real time.</summary>
    public void HoldPause(double realSeconds)
    {
        var retainer = new object();
        _pause.RetainPause(retainer);
        StepUntilRealTime(Engine.Time.RealtimeAsDouble + realSeconds);
        _pause.ReleasePause(retainer);
    }

    /// <summary>Steps frames until a load of the format is pending; returns the game time that took.</summary>
    public double SecondsUntilNextLoad(AdFormat format)
    {
        var start = Engine.Time.TimeAsDouble;
        Assert.True(Host.StepUntil(() => Driver.PendingLoads(format) > 0, maxFrames: 1000), "no load was requested");
        return Engine.Time.TimeAsDouble - start;
    }

    public void Dispose()
    {
        Session.Dispose();
        Interstitial.Dispose();
        Rewarded.Dispose();
        _pause.Dispose();
        Mediation.Dispose();
    }

    private void Record(IInterstitialService service)
    {
        service.InterstitialStartRequested += e => Events.Add($"inter start {e.Result} {e.Placement}");
        service.InterstitialHasRevealed += e => Events.Add($"inter revealed {e.Placement}");
        service.InterstitialRevealFailed += e => Events.Add($"inter reveal-failed {e.Placement}");
        service.InterstitialClicked += e => Events.Add($"inter clicked '{e.Placement}'");
        service.InterstitialDismissed += e => Events.Add($"inter dismissed {e.Placement} clicked={e.IsClicked}");
        service.InterstitialLoadFailed += e => Events.Add($"inter load-failed {(e.TryGetAttempt(out var a) ? a : -1)}");
    }

    private void Record(IRewardedVideoService service)
    {
        service.RewardedVideoStartRequested += e => Events.Add($"rewarded start {e.Result} {e.Placement}");
        service.RewardedVideoHasRevealed += e => Events.Add($"rewarded revealed {e.Placement}");
        service.RewardedVideoRevealFailed += e => Events.Add($"rewarded reveal-failed {e.Placement}");
        service.RewardedVideoClicked += e => Events.Add($"rewarded clicked '{e.Placement}'");
        service.RewardedVideoDismissed += e => Events.Add($"rewarded dismissed {e.ShowResult} clicked={e.IsClicked}");
        service.RewardedVideoLoadFailed += e => Events.Add($"rewarded load-failed {(e.TryGetAttempt(out var a) ? a : -1)}");
    }

    private sealed class MemoryPrefs : IPrefsService
    {
        private readonly Dictionary<string, int> _values = [];

        public bool HasKey(string key) => _values.ContainsKey(key);

        public int GetInt(string key, int defaultValue) => _values.GetValueOrDefault(key, defaultValue);

        public void SetInt(string key, int value) => _values[key] = value;
    }
}
