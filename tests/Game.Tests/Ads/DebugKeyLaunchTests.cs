using Brindlewick.Engine.Loop;
using Brindlewick.Saltmere.Ads;
using Brindlewick.Saltmere.Ads.Interstitial;
using Brindlewick.Saltmere.Ads.RewardedVideo;
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Tests.App;
using Brindlewick.Saltmere.Tests.Sdk;
using Brindlewick.Saltmere.Tests.Support;
using Brindlewick.Sdk.Ads;
using Brindlewick.Sdk.Ads.Simulation;
using Brindlewick.Sdk.Analytics;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Tests.Ads;

/// <summary>The game launched as the desktop launches it, with its debug ad keys pressed once the ads have loaded.</summary>
public sealed class DebugKeyLaunchTests : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly HeadlessHost _host = new(1f / 60f);
    private readonly SimulatedAdMediation _mediation;
    private readonly ScriptedAdDriver _driver;

    public DebugKeyLaunchTests()
    {
        _host.Context.Application.PersistentDataPath = _data.Path;
        _host.Context.Application.IsDebugBuild = true;
        _mediation = ScriptedMediation.On(_host.Context, seed: 11);
        _driver = new ScriptedAdDriver(_mediation);
    }

    public void Dispose()
    {
        _host.Shutdown();
        _mediation.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void Both_debug_keys_show_their_ad_through_the_adapters_and_the_events_file_gets_each_step_with_its_payload()
    {
        var launch = ProjectLaunch.Start(_host.Context, DefaultContent.Load(DefaultContent.ShippedFolder),
            ProjectPlatform.Local(_host.Context, _mediation, new RecordingProcessSettings()));
        Assert.True(_host.StepUntil(() => _host.Context.Scenes.ActiveScene?.Name == SaltmereScenes.Gameplay, _host.FramesFor(10f)));
        _driver.CompleteInitialization();
        _host.Step();
        _driver.CompleteLoad(AdFormat.Interstitial);
        _driver.CompleteLoad(AdFormat.Rewarded);
        _host.Step();
        var keys = launch.ProjectScope.Instantiate<AdsDebugShortcuts>();

        Assert.Equal(InterstitialStartResult.Success, keys.ShowInterstitial());
        PlayToTheEnd(reward: false);
        var rewarded = keys.ShowRewardedVideo();
        PlayToTheEnd(reward: true);

        Assert.Equal(RewardedVideoShowResult.Watched, Outcome.Of(rewarded));
        var adEvents = File.ReadAllLines(Path.Combine(_data.Path, AnalyticsFiles.Events)).Select(JObject.Parse)
            .Where(e => ((string)e["name"]!).Contains("Interstitial") || ((string)e["name"]!).Contains("RewardedVideo")).ToList();
        Assert.Equal(
        [
            "InterstitialHasStart ad_interstitial_debug 0 0", "InterstitialComplete ad_interstitial_debug 1 0",
            "RewardedVideoStart ad_rewarded_debug 1 0", "RewardedVideoComplete ad_rewarded_debug 1 1",
        ], adEvents.Select(e => $"{e["name"]} {e["parameters"]!["Placement"]} " +
            $"{e["parameters"]!["BasePayload"]!["InterstitialsWatchCount"]} {e["parameters"]!["BasePayload"]!["RewardedVideosWatchCount"]}"));
        Assert.All(adEvents, e => Assert.Equal("BasePayload", ((JObject)e["parameters"]!).Properties().Last().Name));
    }

    private void PlayToTheEnd(bool reward)
    {
        _driver.Display();
        _host.Step();
        if (reward) _driver.GrantReward();
        _driver.Close();
        _host.Step();
    }
}
