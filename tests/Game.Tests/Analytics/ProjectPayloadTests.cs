/*
 * Checks the BasePayload that is attached to events on their way to the event SDK: its entries,
 * their types, and the counters and times behind them. Launch builds a run over a temporary
 * preferences file and a hand-driven clock. Most tests then read run.Events; the last passes in a
 * file SDK and reads the written lines instead.
 */
using Brindlewick.Saltmere.Ads.RewardedVideo;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Tests.Sdk;
using Brindlewick.Saltmere.Tests.Support;
using Brindlewick.Sdk.Analytics;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Tests.Analytics;

public sealed class ProjectPayloadTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ManualRealTime _wallClock = new();

    private readonly AnalyticsFileWriter _writer = new();

    public void Dispose()
    {
        // The writer goes before the folder that holds its files.
        _writer.Dispose();
        _folder.Dispose();
    }

    private AnalyticsRun Launch(IEventAnalyticsSdk? sdk = null) => new(_folder.File("prefs.json"), _wallClock, eventSdk: sdk);

    [Fact]
    public void The_first_event_of_a_launch_carries_the_project_payload_though_nothing_asked_for_it()
    {
        // Read before the launch, so it equals the clock at the moment of install.
        var installedAt = _wallClock.GetUtcNow().ToUnixTimeSeconds();
        var run = Launch();
        // 2.5 seconds are reported as 2: the fraction is dropped.
        run.PlaySeconds(2.5f);

        run.Scope.Resolve<AppStartedTrackingService>().Track();

        Assert.Equal(
            $"AppInstallTimestamp={installedAt}, AppDayFromInstall=1, SessionNumber=1, SecondsPassedGlobal=2, " +
            "SecondsPassedSession=2, InterstitialsWatchCount=0, RewardedVideosWatchCount=0",
            string.Join(", ", run.Events.LastPayload.Select(p => $"{p.Key}={p.Value}")));
        // The joined text above would look the same for an int, so the type is checked separately.
        Assert.IsType<long>(run.Events.LastPayload["AppInstallTimestamp"]);
    }

    [Fact]
    public void Every_event_of_the_run_carries_it_and_nothing_is_sent_after_the_quit_event()
    {
        var run = Launch();
        // Resolved while the run is alive, because it is called again after the quit.
        var decorator = run.Scope.Resolve<BasePayloadAnalyticsService>();
        run.Rewarded.Show("rv", RewardedVideoShowResult.Watched);
        run.Host.Context.Application.NotifyFocus(false);
        run.Analytics.ReportEvent("Custom");

        // Seven is the number of entries spelled out in the first test.
        Assert.All(run.Events.All, e => Assert.Equal(7, ((Dictionary<string, object>)e.Parameters!["BasePayload"]!).Count));

        run.Quit();
        decorator.ReportEvent("Late");
        Assert.Equal("ApplicationQuit", run.Events.LastName);
    }

    /// <summary>
    /// 86,400 seconds are exactly one day and still day 1; one second more starts day 2, and half a
    /// second past three days is day 4.
    /// </summary>
    [Theory]
    [InlineData(1.0, 1)]
    [InlineData(86_400.0, 1)]
    [InlineData(86_401.0, 2)]
    [InlineData(3 * 86_400.0 + 0.5, 4)]
    public void The_day_from_install_is_the_ceiling_of_the_days_passed(double secondsSinceInstall, int expectedDay)
    {
        var run = Launch();
        _wallClock.Advance(secondsSinceInstall);

        run.Analytics.ReportEvent("E");

        Assert.Equal(expectedDay, run.Events.LastPayload["AppDayFromInstall"]);
    }

    [Fact]
    public void The_events_file_receives_each_event_with_its_payload()
    {
        var run = Launch(new LocalEventAnalyticsSdk(_folder.Path, _wallClock, _writer));
        run.Scope.Resolve<AppStartedTrackingService>().Track();
        run.Interstitials.Show("ad_interstitial_tile_unlock", clicked: true);

        // Lines may still be waiting in the writer; draining it first makes the file complete.
        _writer.Drain();
        var lines = File.ReadAllLines(Path.Combine(_folder.Path, AnalyticsFiles.Events)).Select(JObject.Parse).ToList();

        Assert.Equal(["AppStarted", "InterstitialHasStart", "InterstitialComplete"], lines.Select(l => (string)l["name"]!));
        var complete = (JObject)lines[^1]["parameters"]!;
        // The event's own parameters come first and the payload last.
        Assert.Equal(["Placement", "AdClicked", "BasePayload"], complete.Properties().Select(p => p.Name));
        Assert.True((bool)complete["AdClicked"]!);
        // The event that reports the ad already counts it.
        Assert.Equal(1, (int)complete["BasePayload"]!["InterstitialsWatchCount"]!);
    }
}
