using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Prefs;
using Brindlewick.Saltmere.Ads.Interstitial;
using Brindlewick.Saltmere.Ads.RewardedVideo;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Prefs;
using Brindlewick.Saltmere.Tests.Sdk;
using Brindlewick.Saltmere.Tests.Support;
using Brindlewick.Saltmere.Utils;
using Brindlewick.Sdk.Analytics;
using Brindlewick.Utils.Analytics;

namespace Brindlewick.Saltmere.Tests.Analytics;

/// <summary>
/// One launch of the app's project scope with the analytics installer, over a preferences file that survives
/// into the next launch. Ads are raised by hand; the wall clock only moves when the test moves it.
/// </summary>
public sealed class AnalyticsRun
{
    public const float FrameSeconds = 0.1f;

    /// <summary>
    /// An ads installer replaces the hand-raised ads; a host is given by a test that builds something on its clocks
    /// first (else the run makes its own).
    /// </summary>
    public AnalyticsRun(string prefsFile, ManualRealTime wallClock, ProjectStartupConfig? config = null,
        IEventAnalyticsSdk? eventSdk = null, Action<IBinder>? moreBindings = null, IInstaller? adsInstaller = null,
        HeadlessHost? host = null)
    {
        Host = host ?? new HeadlessHost(FrameSeconds);
        WallClock = wallClock;
        Prefs = new SaltmerePrefsService(new PreferencesStore(prefsFile));
        var startupConfig = config ?? new ProjectStartupConfig();
        IEventAnalyticsSdk sdk = eventSdk ?? Events;
        _scope = Scope.CreateRoot(
            new InlineInstaller(binder =>
            {
                binder.Bind<EngineContext>().FromInstance(Host.Context);
                binder.Bind<TimeProvider>().FromInstance(wallClock);
                binder.BindInterfacesAndSelfTo<SaltmerePrefsService>().FromInstance(Prefs);
                binder.Bind<ProjectStartupConfig>().FromInstance(startupConfig);
                binder.Bind<IEventAnalyticsSdk>().FromInstance(sdk);
                if (adsInstaller is null)
                {
                    binder.Bind<IInterstitialService>().FromInstance(Interstitials);
                    binder.Bind<IRewardedVideoService>().FromInstance(Rewarded);
                }
                moreBindings?.Invoke(binder);
            }),
            adsInstaller ?? new InlineInstaller(_ => { }),
            new ProjectAnalyticsInstaller());
    }

    private readonly Scope _scope;

    public HeadlessHost Host { get; }
    public ManualRealTime WallClock { get; }
    public SaltmerePrefsService Prefs { get; }
    public Scope Scope => HostThread.Enter(_scope);
    public RecordedEvents Events { get; } = new();
    public ScriptedInterstitials Interstitials { get; } = new();
    public ScriptedRewardedVideos Rewarded { get; } = new();

    public IAnalyticsService Analytics => Scope.Resolve<IAnalyticsService>();
    public AppSessionService Session => Scope.Resolve<AppSessionService>();
    public AppGlobalTimerService Timer => Scope.Resolve<AppGlobalTimerService>();
    public AppInstallDateTimeService Install => Scope.Resolve<AppInstallDateTimeService>();

    public void PlaySeconds(float seconds)
    {
        Host.StepSeconds(seconds);
        WallClock.Advance(seconds);
    }

    /// <summary>The app goes to the background, stays there for the given wall-clock time, and comes back.</summary>
    public void StayInBackground(TimeSpan away)
    {
        Host.Context.Application.NotifyPause(true);
        WallClock.Advance(away.TotalSeconds);
        Host.Context.Application.NotifyPause(false);
    }

    /// <summary>Quit notices first, then the project scope ends, as at the end of the program.</summary>
    public void Quit()
    {
        Host.Shutdown();
        Scope.Dispose();
    }
}
