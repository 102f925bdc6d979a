/*
 * Follows two ads from the ad services to the lines in the events and game-analytics files.
 * LaunchWithAds joins the simulated mediation, the local file SDKs and the ads installer on one
 * host, and hands back a driver that plays the ad network's part. The test brings up the ads,
 * loads both formats, shows a rewarded video and then an interstitial, and compares the names,
 * order and payload of what was written.
 */
using Brindlewick.Engine.Loop;
using Brindlewick.Saltmere.Ads;
using Brindlewick.Saltmere.Ads.Interstitial;
using Brindlewick.Saltmere.Ads.RewardedVideo;
using Brindlewick.Saltmere.Installers;
using Brindlewick.Saltmere.Services.GameAnalyticsServices;
using Brindlewick.Saltmere.Tests.Ads;
using Brindlewick.Saltmere.Tests.Sdk;
using Brindlewick.Saltmere.Tests.Support;
using Brindlewick.Sdk.Ads;
using Brindlewick.Sdk.Ads.Simulation;
using Brindlewick.Sdk.Analytics;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Tests.Analytics;

/// <summary>The ads and analytics installers together over the scripted mediation and the file back-ends.</summary>
public sealed class ProjectScopeAdAnalyticsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ManualRealTime _wallClock = new();
    private readonly AnalyticsFileWriter _writer = new();
    /// <summary>
    /// Null until LaunchWithAds runs, so Dispose has to allow for a test that failed earlier.
    /// </summary>
    private SimulatedAdMediation? _mediation;

    public void Dispose()
    {
        // The folder goes last, after the writer that puts files in it.
        _writer.Dispose();
        _mediation?.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Ads_shown_through_the_adapters_reach_the_event_and_game_analytics_files_with_their_payload()
    {
        var run = LaunchWithAds(out var driver);
        // Nothing can be shown until this sequence is through: initialization finishes, then both
        // formats load, with a host step after each so the game can take the callbacks in. Without
        // it the starts below could not return Success.
        run.Scope.Resolve<AdsStartup>().Init();
        driver.CompleteInitialization();
        run.Host.Step();
        driver.CompleteLoad(AdFormat.Interstitial);
        driver.CompleteLoad(AdFormat.Rewarded);
        run.Host.Step();

        Assert.Equal(RewardedVideoStartResult.Success, run.Scope.Resolve<IRewardedVideoService>().StartRewardedVideo("rv_extra_vehicle"));
        ShowToTheEnd(run, driver, reward: true);
        Assert.Equal(InterstitialStartResult.Success, run.Scope.Resolve<IInterstitialService>().StartInterstitial("ad_interstitial_tile_unlock"));
        ShowToTheEnd(run, driver, reward: false);

        var events = ReadLines(AnalyticsFiles.Events);
        Assert.Equal(["RewardedVideoStart", "RewardedVideoComplete", "InterstitialHasStart", "InterstitialComplete"],
            events.Select(e => (string)e["name"]!));
        var rewarded = events[1]["parameters"]!;
        Assert.Equal("rv_extra_vehicle", (string)rewarded["Placement"]!);
        Assert.Equal("Watched", (string)rewarded["AdShowResult"]!);
        Assert.True((bool)rewarded["AdClicked"]!);
        // Each counter already includes the ad its own event reports.
        Assert.Equal(1, (int)rewarded["BasePayload"]!["RewardedVideosWatchCount"]!);
        Assert.Equal(1, (int)events[3]["parameters"]!["BasePayload"]!["InterstitialsWatchCount"]!);

        // Other kinds of line may share this file, so only ad events are compared.
        var adEvents = ReadLines(AnalyticsFiles.GameAnalytics).Where(l => (string)l["name"]! == "ad_event")
            .Select(l => $"{l["parameters"]!["action"]} {l["parameters"]!["ad_type"]} {l["parameters"]!["ad_sdk_name"]}");
        // The two formats differ in order. A rewarded video's Show line comes after its click and
        // reward, although the ad was displayed before both; an interstitial's Show line comes
        // before its click.
        Assert.Equal(["Clicked RewardedVideo applovin", "RewardReceived RewardedVideo applovin", "Show RewardedVideo applovin",
            "Show Interstitial applovin", "Clicked Interstitial applovin"], adEvents);
    }

    private AnalyticsRun LaunchWithAds(out ScriptedAdDriver driver)
    {
        // The host is made first because the mediation needs its context. The same host is passed
        // to the run, so one Step moves the game and the ads together.
        var host = new HeadlessHost(AnalyticsRun.FrameSeconds);
        var mediation = _mediation = ScriptedMediation.On(host.Context, seed: 5);
        var run = new AnalyticsRun(_folder.File("prefs.json"), _wallClock, eventSdk: new LocalEventAnalyticsSdk(_folder.Path, _wallClock, _writer),
            moreBindings: binder =>
            {
                binder.Bind<IAdMediationSdk>().FromInstance(mediation);
                // Built by a method because it needs this folder, clock, writer and mediation;
                // AsSingle keeps it to one instance.
                binder.Bind<IGameAnalyticsSdk>().FromMethod(_ => new LocalGameAnalyticsSdk(_folder.Path, _wallClock, _writer, mediation)).AsSingle();
                // NonLazy has the service created although nothing in the test resolves it.
                binder.Bind<GameAnalyticsInitService>().AsSingle().NonLazy();
            },
            adsInstaller: new ProjectAdsInstaller(TestAdKeys.Create()),
            host: host);
        driver = new ScriptedAdDriver(mediation);
        return run;
    }

    /// <summary>
    /// Plays one ad in the order a player would cause: display, click, reward, close. The reward
    /// has to come before the close for the video to count as Watched, and the steps let the game
    /// react before the next ad or the file check.
    /// </summary>
    private static void ShowToTheEnd(AnalyticsRun run, ScriptedAdDriver driver, bool reward)
    {
        driver.Display();
        run.Host.Step();
        driver.Click();
        if (reward) driver.GrantReward();
        driver.Close();
        run.Host.Step(2);
    }

    private List<JObject> ReadLines(string file)
    {
        // Drained on each read, so lines still queued are in the file.
        _writer.Drain();
        return File.ReadAllLines(Path.Combine(_folder.Path, file)).Select(JObject.Parse).ToList();
    }
}
