/*
 * Runs the game through GameRun from the loading scene into gameplay and checks the order of
 * events on the way: "AppStarted", the wait, the ads' start, then the change of scene. Each test
 * steps frames until the first recorded ads call and judges the rest from that frame. The frame
 * limits turn a start that never comes into a failed assertion.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Loading;

namespace Brindlewick.Saltmere.Tests.App;

public sealed class LoadingFlowTests
{
    // The designed wait between "AppStarted" and the ads' start-up, in seconds of game time.
    private const float AdsStartupDelaySeconds = 0.5f;

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void AppStarted_comes_half_a_second_of_game_time_before_the_ads_start_and_the_gameplay_load_in_that_frame(float timeScale)
    {
        using var run = new GameRun();
        // Set before the start so that the whole wait runs at this scale.
        run.Context.Time.TimeScale = timeScale;
        run.Started();

        Assert.True(run.Host.StepUntil(() => run.Ads.InitializeCalls.Count > 0, maxFrames: 600));

        var appStarted = run.Analytics.First("AppStarted");
        var adsStarted = run.Ads.InitializeCalls.Single();
        var scaledFrame = GameRun.FrameSeconds * timeScale;
        // The ads can start only on a frame, so the wait may overrun by up to one scaled frame: at
        // scale 0.5 that is half of FrameSeconds. The 1e-4 below the delay absorbs rounding.
        Assert.InRange(adsStarted.Time - appStarted.Time, AdsStartupDelaySeconds - 1e-4, AdsStartupDelaySeconds + scaledFrame);
        Assert.True(run.Context.Scenes.IsLoading, "The gameplay scene did not start loading in the frame the ads started.");
    }

    [Fact]
    public void The_gameplay_scene_is_built_during_the_wait_and_takes_over_only_after_the_ads_start()
    {
        using var run = new GameRun().Started();
        var gameplayBeforeAds = false;
        // The condition also records the active scene at each check, so a gameplay scene that took
        // over before the ads is remembered even if it is no longer active at the end.
        Assert.True(run.Host.StepUntil(() =>
        {
            gameplayBeforeAds |= run.Context.Scenes.ActiveScene?.Name == SaltmereScenes.Gameplay;
            return run.Ads.InitializeCalls.Count > 0;
        }, maxFrames: 600));
        Assert.False(gameplayBeforeAds, "The gameplay scene took over before the ads started.");
        Assert.Equal(SaltmereScenes.Loading, run.Context.Scenes.ActiveScene?.Name);

        // Built already: only the frame of the full bar and the frame it takes over in are left.
        var framesToGameplay = 0;
        // The limit ends the loop if gameplay never takes over; the count of 600 then fails the
        // range below.
        while (run.Context.Scenes.ActiveScene?.Name != SaltmereScenes.Gameplay && framesToGameplay < 600)
        {
            run.StepFrames(1);
            framesToGameplay++;
        }
        Assert.InRange(framesToGameplay, 1, 2);
    }

    [Fact]
    public void The_bar_follows_the_gameplay_load_and_the_loading_scene_gives_way_to_gameplay()
    {
        using var run = new GameRun().Started();
        Assert.True(run.Host.StepUntil(() => run.Ads.InitializeCalls.Count > 0, maxFrames: 600));
        // The bar must be looked up while the loading scene is still there; the references are
        // kept to be read after it is gone.
        var bar = run.Context.Scenes.FindObjectOfType<LoadingProgressBar>()!;
        var fillImage = bar.FillImage!;
        var fills = new List<float>();

        while (run.Context.Scenes.IsLoading)
        {
            // Sampled before each step; the list equals its sorted copy only if the fill never
            // fell from one frame to the next.
            fills.Add(bar.Fill);
            run.StepFrames(1);
        }

        // The finished load reaches the bar in the frame before the loading scene is replaced.
        Assert.Equal(fills.Order(), fills);
        Assert.Equal(1f, fillImage.FillAmount);
        Assert.Equal(["Loading", "Gameplay"], run.LoadedScenes);
        Assert.False(bar.IsAlive());
    }
}
