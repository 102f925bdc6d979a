/*
 * Runs the whole game with scripted ads, shows one interstitial and one rewarded video through the
 * debug shortcuts, and reads the result back from the events file. The driver stands between game
 * and ads: nothing loads, displays or closes until the test says so. The file is checked for event
 * order, placements and watch counts.
 */
using Brindlewick.Saltmere.Ads;
using Brindlewick.Saltmere.Ads.Interstitial;
using Brindlewick.Saltmere.Ads.RewardedVideo;
using Brindlewick.Saltmere.Tests.App;
using Brindlewick.Sdk.Ads;
using Brindlewick.Sdk.Ads.Simulation;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Tests.Ads;

/// <summary>The game launched as the desktop launches it, with its debug ad keys pressed once the ads have loaded.</summary>
public sealed class DebugKeyLaunchTests : IDisposable
{
    private readonly GameRun _run = new(AdSimulationMode.Scripted);
    private readonly ScriptedAdDriver _driver;

    public DebugKeyLaunchTests() => _driver = new ScriptedAdDriver(_run.Mediation);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Both_debug_keys_show_their_ad_through_the_adapters_and_the_events_file_gets_each_step_with_its_payload()
    {
        var launch = _run.Started().Launch!;
        Assert.True(_run.StepUntilGameplay());
        // Initialisation has to arrive a frame before the loads are completed, since it is what
        // makes the adapters request them.
        _driver.CompleteInitialization();
        _run.StepFrames(1);
        _driver.CompleteLoad(AdFormat.Interstitial);
        _driver.CompleteLoad(AdFormat.Rewarded);
        _run.StepFrames(1);
        // Built from the launched game's project scope, so its adapters are the ones whose events
        // reach the file.
        var keys = launch.ProjectScope.Instantiate<AdsDebugShortcuts>();

        Assert.Equal(InterstitialStartResult.Success, keys.ShowInterstitial());
        PlayToTheEnd(reward: false);
        var rewarded = keys.ShowRewardedVideo();
        PlayToTheEnd(reward: true);

        Assert.Equal(RewardedVideoShowResult.Watched, Outcome.Of(rewarded));
        var adEvents = _run.EventFileLines()
            .Where(e => ((string)e["name"]!).Contains("Interstitial") || ((string)e["name"]!).Contains("RewardedVideo")).ToList();
        // Each line is name, placement, interstitials watched, rewarded videos watched. A count
        // rises with the completion and not the start: the interstitial starts at 0 0 and
        // completes at 1 0, then the video starts at 1 0 and completes at 1 1.
        Assert.Equal(
        [
            "InterstitialHasStart ad_interstitial_debug 0 0", "InterstitialComplete ad_interstitial_debug 1 0",
            "RewardedVideoStart ad_rewarded_debug 1 0", "RewardedVideoComplete ad_rewarded_debug 1 1",
        ], adEvents.Select(e => $"{e["name"]} {e["parameters"]!["Placement"]} " +
            $"{e["parameters"]!["BasePayload"]!["InterstitialsWatchCount"]} {e["parameters"]!["BasePayload"]!["RewardedVideosWatchCount"]}"));
        // Property order in the written JSON matters here: BasePayload must come after the event's
        // own parameters.
        Assert.All(adEvents, e => Assert.Equal("BasePayload", ((JObject)e["parameters"]!).Properties().Last().Name));
    }

    /// <summary>
    /// The step after Display lets the ad be reported as shown before a reward or close follows,
    /// and a reward must precede the close to count.
    /// </summary>
    private void PlayToTheEnd(bool reward)
    {
        _driver.Display();
        _run.StepFrames(1);
        if (reward) _driver.GrantReward();
        _driver.Close();
        _run.StepFrames(1);
    }
}
