/*
 * Covers the build, chop and feed tutorial steps: what each holds while it lives and what its end
 * gives back. The held state is shared by the steps, namely the customers counter, the tools, the
 * tiles that take reserves and the pause of happiness regeneration. The chain creates the next
 * step before it removes the last, so two steps can overlap, and the order of creation and
 * destruction in the tests matters.
 */
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Tests.Support;
using Brindlewick.Saltmere.Tutorial;

namespace Brindlewick.Saltmere.Tests.Progression.Tutorial;

public sealed class FirstStepsTests
{
    private static readonly Vector2Int ShopTile = new(3, 3);
    private static readonly Vector2Int OtherTile = new(5, 3);

    // The barn's first-visit message, which takes its turn on the screen at the start, is waited out first, so the
    // welcome's times count from the step alone.
    private static BuildCoffeeShopTutorial BuildStep(TutorialGameRun run)
    {
        // Fails the test if the other panel is still up after 10 s, rather than letting it shift
        // the welcome's times.
        Assert.True(run.Run.Host.StepUntil(() => run.Panels.Count == 0, run.Run.Host.FramesFor(10f)));
        // With these settings the welcome appears 1 s after the step starts and goes 2 s later, at
        // about 3 s.
        return run.Step<BuildCoffeeShopTutorial>(step =>
        {
            step.WelcomeMessageDelay = 1f;
            step.WelcomeMessageText = "Welcome!";
            step.WelcomeMessageHideDelay = 2f;
            step.TileToUnlockCoordinate = ShopTile;
        });
    }

    [Fact]
    public void The_build_step_holds_tools_and_every_tile_during_its_message_then_opens_only_the_shop_tile()
    {
        using var run = new TutorialGameRun();
        // Pausing beforehand makes the restore visible: the step lifts the pause while it lives,
        // and its end has to put it back to true.
        run.Resolve<Brindlewick.Saltmere.Levels.LevelHappinessProvider>().SetOnlineRegenerationPaused(true);

        var step = BuildStep(run);

        Assert.False(run.Hud.CustomersCounterActiveProp.Value);
        Assert.True(run.AreToolsOff);
        Assert.False(run.TakesReserves(ShopTile) || run.TakesReserves(OtherTile));
        Assert.False(run.IsRegenerationPaused);
        Assert.DoesNotContain(run.Panels, p => p.Text == "Welcome!");

        // Just past the delay of 1 s. The message is up, and even the shop tile is still closed.
        run.StepSeconds(1.1f);
        Assert.Single(run.Panels, p => p.Text == "Welcome!");
        Assert.False(run.TakesReserves(ShopTile));

        // Now at 3.6 s, beyond the 3 s at which the message goes. Only the shop tile opens; the
        // tools stay off until the step ends.
        run.StepSeconds(2.5f);
        Assert.DoesNotContain(run.Panels, p => p.Text == "Welcome!");
        Assert.True(run.TakesReserves(ShopTile));
        Assert.False(run.TakesReserves(OtherTile));
        Assert.True(run.AreToolsOff);

        step.GameObject.Destroy();
        run.StepFrames(1);
        Assert.True(run.Hud.CustomersCounterActiveProp.Value);
        Assert.False(run.AreToolsOff);
        Assert.True(run.TakesReserves(ShopTile) && run.TakesReserves(OtherTile));
        Assert.True(run.IsRegenerationPaused);
    }

    [Fact]
    public void A_build_step_ended_before_its_message_shows_none_and_restores_everything()
    {
        using var run = new TutorialGameRun();
        var step = BuildStep(run);
        // Ends the step halfway through the delay of 1 s. The 3 s stepped afterwards pass the
        // moment when the message would have come.
        run.StepSeconds(0.5f);

        step.GameObject.Destroy();
        run.StepSeconds(3f);

        Assert.DoesNotContain(run.Panels, p => p.Text == "Welcome!");
        Assert.True(run.Hud.CustomersCounterActiveProp.Value);
        Assert.False(run.AreToolsOff);
        Assert.True(run.TakesReserves(ShopTile) && run.TakesReserves(OtherTile));
    }

    [Fact]
    public void A_build_step_ended_while_its_message_shows_takes_the_message_away()
    {
        using var run = new TutorialGameRun();
        var step = BuildStep(run);
        // Between 1 s and 3 s the message is up, so the step's end has to remove it rather than
        // wait for its own hide time.
        run.StepSeconds(1.5f);
        Assert.Single(run.Panels, p => p.Text == "Welcome!");

        step.GameObject.Destroy();
        run.StepSeconds(1f);

        Assert.DoesNotContain(run.Panels, p => p.Text == "Welcome!");
    }

    [Fact]
    public void The_chop_step_enabled_before_the_build_step_ends_keeps_the_build_steps_restore_as_the_chain_advances()
    {
        using var run = new TutorialGameRun();
        var build = BuildStep(run);
        // Passes the whole welcome, so the build step has already opened its shop tile when the
        // next step starts.
        run.StepSeconds(4f);

        // The chain makes the next container first and removes the finished one at the end of the frame.
        var chop = run.Step<ChopCoffeeTutorial>();
        Assert.True(run.IsRegenerationPaused);
        // The build step ends while the chop step lives. The counter, tools and tiles come back,
        // but regeneration stays paused, as the chop step pauses it.
        build.GameObject.Destroy();
        run.StepFrames(1);

        Assert.True(run.Hud.CustomersCounterActiveProp.Value);
        Assert.True(run.TakesReserves(OtherTile));
        Assert.True(run.IsRegenerationPaused);
        Assert.False(run.AreToolsOff);

        var feed = run.Step<ShopConsumeCoffeeTutorial>();
        // The feed step already exists here, yet the end of the chop step leaves regeneration
        // running, and the end of the feed step does not change that.
        chop.GameObject.Destroy();
        run.StepFrames(1);
        Assert.False(run.IsRegenerationPaused);
        Assert.True(run.TakesReserves(OtherTile));
        feed.GameObject.Destroy();
        run.StepFrames(1);
        Assert.False(run.IsRegenerationPaused);
    }

    [Fact]
    public void Steps_alive_when_the_game_quits_end_with_the_scene_without_an_error()
    {
        // Opened before the game starts, so warnings from its start, the steps and the quit are
        // all caught.
        using var log = new LogCapture();
        using var run = new TutorialGameRun();
        BuildStep(run);
        run.Step<ChopCoffeeTutorial>();
        // At 1.5 s the welcome is on screen, so the game quits with the build step in the middle
        // of its message.
        run.StepSeconds(1.5f);

        run.Run.Quit();

        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData(typeof(ChopCoffeeTutorial))]
    [InlineData(typeof(ShopConsumeCoffeeTutorial))]
    public void A_source_step_reached_at_a_start_holds_the_counter_tiles_and_happiness_until_it_ends(Type stepType)
    {
        using var run = new TutorialGameRun();
        // Step takes its type as a generic argument, so the row's Type is turned into a call by
        // hand, and the cast gives both branches a common type. A further row would need its own
        // branch, since any type but the chop step falls to the feed step.
        var step = stepType == typeof(ChopCoffeeTutorial) ? (ShopSourceTutorialStep)run.Step<ChopCoffeeTutorial>() : run.Step<ShopConsumeCoffeeTutorial>();

        Assert.False(run.Hud.CustomersCounterActiveProp.Value);
        Assert.False(run.TakesReserves(OtherTile));
        // Started without a step before it, either step pauses regeneration itself and lifts the
        // pause when it ends.
        Assert.True(run.IsRegenerationPaused);

        step.GameObject.Destroy();
        run.StepFrames(1);
        Assert.True(run.Hud.CustomersCounterActiveProp.Value);
        Assert.True(run.TakesReserves(OtherTile));
        Assert.False(run.IsRegenerationPaused);
    }
}
