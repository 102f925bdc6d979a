/*
 * Runs the SDK start-up services and the attribution trackers inside the project scope and checks
 * the calls that reach the recording SDKs. Launch binds those SDKs and services beside the
 * analytics installer, and a test then moves the wall clock, steps frames or shows ads. The three
 * start-up services are made with the scope, while the two trackers exist only once a test
 * resolves them. The ad milestone tracker also needs Run before it polls.
 */
using Brindlewick.Engine.Loop;
using Brindlewick.Saltmere.Ads.RewardedVideo;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Prefs;
using Brindlewick.Saltmere.Services;
using Brindlewick.Saltmere.Services.AppsFlyerServices;
using Brindlewick.Saltmere.Services.GameAnalyticsServices;
using Brindlewick.Saltmere.Tests.Sdk;
using Brindlewick.Saltmere.Tests.Support;
using Brindlewick.Sdk.Analytics;

namespace Brindlewick.Saltmere.Tests.Analytics;

public sealed class AttributionAndStartupTests : IDisposable
{
    private readonly AppsFlyerKeys _shippedKeys = DefaultContent.Load(DefaultContent.ShippedFolder).Get<AppsFlyerKeys>();

    private readonly TempFolder _folder = new();
    private readonly ManualRealTime _wallClock = new();
    private readonly RecordedAttribution _attribution = new();
    private readonly RecordedGameAnalytics _gameAnalytics = new();
    private readonly LocalSocialSdk _social;

    private readonly AnalyticsFileWriter _writer = new();

    /// <summary>
    /// Built here because a field initializer cannot use the other instance fields it needs.
    /// </summary>
    public AttributionAndStartupTests() => _social = new LocalSocialSdk(_folder.Path, _wallClock, _writer);

    public void Dispose()
    {
        // Closed before the folder goes, since the social SDK was given both.
        _writer.Dispose();
        _folder.Dispose();
    }

    // The SDK rows of the project's main installer, in their order, beside the analytics installer; the build
    // flavour is the test's to choose, never the one these tests happen to be compiled in.
    private AnalyticsRun Launch(bool isDebugBuild = true) => new(_folder.File("prefs.json"), _wallClock, host: HostOf(isDebugBuild), moreBindings: binder =>
    {
        binder.Bind<ISocialSdk>().FromInstance(_social);
        binder.Bind<IGameAnalyticsSdk>().FromInstance(_gameAnalytics);
        binder.Bind<IAttributionSdk>().FromInstance(_attribution);
        binder.Bind<AppsFlyerKeys>().FromInstance(_shippedKeys);
        // NonLazy makes the service while the scope is being built, so its SDK is started by the
        // time Launch returns. The two tracker bindings below lack it and wait for a Resolve.
        binder.Bind<FacebookInitService>().AsSingle().NonLazy();
        binder.Bind<GameAnalyticsInitService>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<AppsFlyerService>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<AppsFlyerPlayerReturnTrackerService>().AsSingle();
        binder.BindInterfacesAndSelfTo<AppsFlyerWatchedAdsCountTracker>().AsSingle();
    });

    private static HeadlessHost HostOf(bool isDebugBuild)
    {
        var host = new HeadlessHost(AnalyticsRun.FrameSeconds);
        // Has to be set before the run is built, because the start-up services pass the flag on
        // during scope construction.
        host.Context.Application.IsDebugBuild = isDebugBuild;
        return host;
    }

    [Theory]
    [InlineData(true, "debug True")]
    [InlineData(false, "debug False")]
    public void Building_the_project_scope_starts_the_three_sdks_with_the_key_from_settings_and_logs_no_key(bool isDebugBuild, string debugCall)
    {
        using var log = new LogCapture();
        Launch(isDebugBuild);

        Assert.True(_social.IsInitialized);
        Assert.Equal(["initialize", "follow revenue"], _gameAnalytics.Calls);
        Assert.Equal([debugCall, $"initialize {_shippedKeys.DevKey} ''", "start"], _attribution.Calls);
        // Without this an empty key would make the log check below meaningless, as every text
        // contains the empty one.
        Assert.NotEmpty(_shippedKeys.DevKey);
        Assert.DoesNotContain(log.Lines, line => line.Message.Contains(_shippedKeys.DevKey, StringComparison.Ordinal));
    }

    [Fact]
    public void The_return_tracker_is_bound_but_never_made_so_no_return_is_sent()
    {
        var run = Launch();
        // Two days pass and a frame-stepped second follows, which would give a living tracker its
        // reason to send. Neither an event nor the stored day appears.
        _wallClock.Advance(TimeSpan.FromDays(2).TotalSeconds);
        run.PlaySeconds(1f);

        Assert.Empty(_attribution.Events);
        Assert.False(run.Prefs.HasKey(SaltmerePrefsKeys.LatestTrackedReturnDay));
    }

    [Fact]
    public void Once_made_the_return_tracker_sends_its_return_once_a_day_after_install()
    {
        var run = Launch();
        var tracker = run.Scope.Resolve<AppsFlyerPlayerReturnTrackerService>();
        run.PlaySeconds(1f);
        // On the day of install nothing is due yet.
        Assert.Empty(_attribution.Events);

        _wallClock.Advance(TimeSpan.FromDays(1).TotalSeconds);
        run.PlaySeconds(1f);
        tracker.Dispose();

        Assert.Equal(["ret_1"], _attribution.Events);
        // The stored value is a fraction of days since install: one day and about two seconds is
        // roughly 1.00002, hence the narrow range above 1.
        Assert.InRange(run.Prefs.GetFloat(SaltmerePrefsKeys.LatestTrackedReturnDay, -1f), 1f, 1.01f);
    }

    /// <summary>
    /// Interstitials and watched rewarded videos count together, and a milestone goes out only when
    /// this run crosses it. From 19, twelve more make 31, which sends 20 and 30. From 5, five more
    /// send 10 but not 5 again, and from 30 the count ends at 35 with nothing new.
    /// </summary>
    [Theory]
    [InlineData(0, 12, "ads_viewed_5 ads_viewed_10")]
    [InlineData(4, 2, "ads_viewed_5")]
    [InlineData(5, 5, "ads_viewed_10")]
    [InlineData(19, 12, "ads_viewed_20 ads_viewed_30")]
    [InlineData(30, 5, "")]
    public void Milestones_are_sent_in_the_run_the_combined_count_reaches_them(int storedAtStart, int watchedNow, string expected)
    {
        var run = Launch();
        // Stored before the tracker is resolved, so it is the count the tracker starts from.
        run.Prefs.SetInt(SaltmerePrefsKeys.RewardedVideosWatchCount, storedAtStart);
        var tracker = run.Scope.Resolve<AppsFlyerWatchedAdsCountTracker>();
        tracker.Run();

        for (var i = 0; i < watchedNow; i++)
        {
            if (i % 2 == 0) run.Interstitials.Show("ad_interstitial_tile_unlock");
            else run.Rewarded.Show("rv", RewardedVideoShowResult.Watched);
            // A cancelled video must not count. If it did, the first row would reach 24 instead of
            // 12 and send the milestone at 20 too.
            run.Rewarded.Show("rv", RewardedVideoShowResult.Canceled);
            // One frame per round, so the poll gets to see each new count.
            run.PlaySeconds(0.1f);
        }

        Assert.Equal(expected, string.Join(" ", _attribution.Events));
    }

    [Fact]
    public void The_milestone_poll_stops_with_the_project_scope()
    {
        var run = Launch();
        run.Prefs.SetInt(SaltmerePrefsKeys.InterstitialsWatchCount, 4);
        run.Scope.Resolve<AppsFlyerWatchedAdsCountTracker>().Run();
        // Only the scope ends here, not the host as in Quit, so the frames below still run and a
        // poll left behind would see the count reach 5.
        run.Scope.Dispose();

        run.Prefs.SetInt(SaltmerePrefsKeys.InterstitialsWatchCount, 5);
        run.PlaySeconds(0.5f);

        Assert.Empty(_attribution.Events);
    }
}
