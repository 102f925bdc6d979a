/*
 * Checks income and stage locks of generators, mostly in a full game run that is stepped by hand.
 * Tests either use the windmill the default game places or put down their own through Place, with
 * a chosen stage. Experience given to the player raises the stage, which queues camera visits;
 * ReachSecondStage and Targeting let a test wait until that queue has drained. The save test
 * chains two runs, the second starting from what the first left when it quit.
 */
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Buildings.Construction.Templates;
using Brindlewick.Saltmere.Buildings.Generators;
using Brindlewick.Saltmere.Buildings.Generators.Data;
using Brindlewick.Saltmere.Buildings.Generators.Templates;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Player.Cameras;

namespace Brindlewick.Saltmere.Tests.Buildings;

/// <summary>The default windmill (10 coins every 20 s from stage 1) and windmills locked until stage 2 (60 experience).</summary>
public sealed class GeneratorTests
{
    /// <summary>
    /// The share is timer / cooldown * amount: 1 / 4 * 10 = 2.5 shows 2 and 3 / 4 * 10 = 7.5 shows
    /// 8, since a half goes to the even neighbour. Rounding halves up would give 3 in the first
    /// case.
    /// </summary>
    [Theory]
    [InlineData(1f, 4f, 10, "2")]
    [InlineData(3f, 4f, 10, "8")]
    [InlineData(0f, 8f, 5, "0")]
    public void The_tooltip_shows_the_share_earned_so_far_rounded_halves_to_even(float timer, float cooldown, int amount, string shown) =>
        Assert.Equal($"{shown} <alpha=#CC><voffset=0.1em><size=60%>/ {amount}</size></voffset>", GeneratorTooltipUi.Text(timer, cooldown, amount));

    [Fact]
    public void The_windmill_pays_its_amount_each_cooldown_through_the_earn_flight_and_its_timer_is_saved()
    {
        using var first = new BuildingsGameRun();
        // The default windmill is locked before stage 2 and its timer would not run.
        ReachSecondStage(first);
        first.StepSeconds(3f);
        var coins = first.Amount("Coins");
        // Steps by what is left of the 20 s cooldown plus 0.1 s, so exactly one payment falls due
        // wherever the timer stood. The 2 s after it let the coins land, because the amount grows
        // only when the flight arrives.
        first.StepSeconds(20.1f - first.Placed<GeneratorState>().GeneratorModel.IncomeTimer);
        first.StepSeconds(2f);
        Assert.Equal(coins + 10, first.Amount("Coins"));
        first.StepSeconds(2f);
        var timer = first.Placed<GeneratorState>().GeneratorModel.IncomeTimer;
        first.Quit();

        using var next = new BuildingsGameRun(first);
        // The upper margin of 0.2 s allows for the time the second run itself plays before the
        // timer is read; a timer that was not restored would start near 0 and fall below the lower
        // bound.
        Assert.InRange(next.Placed<GeneratorState>().GeneratorModel.IncomeTimer, timer, timer + 0.2f);
    }

    [Fact]
    public void Below_its_stage_the_windmill_is_grey_without_sails_and_shows_the_stage_and_reaching_it_unlocks_with_a_camera_visit()
    {
        using var game = new BuildingsGameRun();
        var windmill = Place(game, levelRequired: 2);
        var lockState = windmill.GetComponent<InteractablesLevelStageUnlock>()!;
        game.Run.StepFrames(2);
        Assert.False(lockState.IsUnlocked);
        Assert.False(lockState.LockedGameObjects[0].ActiveSelf);
        Assert.Equal("2", windmill.GetComponentInChildren<InteractablesLevelStageUnlockTooltip>(includeInactive: true)!.Label!.Text);
        // Nine seconds is longer than the 8 s cooldown that Place sets, so a running timer would
        // have moved; exactly 0 shows that a locked generator does not count at all.
        game.StepSeconds(9f);
        Assert.Equal(0f, windmill.GetComponent<GeneratorState>()!.GeneratorModel.IncomeTimer);

        game.Give("Experience", 60);
        game.Run.StepFrames(2);
        // Unlocking is a state of its own: the stage is reached, but the windmill counts as
        // unlocked only once its camera visit has happened.
        Assert.True(lockState.IsUnlocking);
        Assert.False(lockState.IsUnlocked);

        // The visit may wait behind others of the same stage-up in the focus queue.
        Assert.True(game.Run.Host.StepUntil(() => !lockState.IsUnlocking, game.Run.Host.FramesFor(30f)));
        Assert.True(lockState.IsUnlocked);
        Assert.True(lockState.LockedGameObjects[0].ActiveSelf);
        // The lock must withdraw its camera request when the visit is over, or the camera would
        // have a reason to stay on the windmill.
        Assert.False(lockState.CameraTarget!.HasRequest);
    }

    [Fact]
    public void In_the_default_game_the_windmill_and_the_piggy_bank_stand_wait_for_the_second_stage_and_reaching_it_visits_both()
    {
        using var game = new BuildingsGameRun();
        var windmill = game.Placed<InteractablesLevelStageUnlock>();
        // The stand stands with its tile, which the player buys before the second stage.
        var piggy = game.Run.Content.Get<Brindlewick.Saltmere.Boosters.Data.BoosterStandsData>().Stands.Single(s => s.BoosterType == Brindlewick.Saltmere.Data.BoosterType.PiggyBank);
        // The stand's lock can be looked up only after its tile is opened, so this comes before
        // the search by name.
        game.Run.UnlockByFlag(new Brindlewick.Engine.Mathematics.Vector2Int(piggy.CellX, piggy.CellY));
        var piggyStand = game.Run.Context.Scenes.FindObjectsOfType<InteractablesLevelStageUnlock>()
            .Single(l => l.GameObject.Name == "BoosterStand_PiggyBank");
        var visited = new List<InteractablesLevelStageUnlock>();
        // The handlers are attached before the experience is given, so no visit can be missed; a
        // second visit to the same lock would show as a third entry.
        windmill.CameraTarget!.Focused += () => visited.Add(windmill);
        piggyStand.CameraTarget!.Focused += () => visited.Add(piggyStand);
        game.Run.StepFrames(2);
        Assert.False(windmill.IsUnlocked);
        Assert.False(piggyStand.IsUnlocked);

        ReachSecondStage(game);

        Assert.Equal(2, visited.Count);
        // Sorting puts the windmill first whichever was visited first, so the test fixes who is
        // visited but not in which order.
        Assert.Equal([windmill, piggyStand], visited.OrderBy(l => l == windmill ? 0 : 1));
        Assert.True(windmill.IsUnlocked);
        Assert.True(piggyStand.IsUnlocked);
        Assert.True(windmill.LockedGameObjects[0].ActiveSelf);
    }

    [Fact]
    public void A_lock_placed_past_its_stage_unlocks_at_once_without_a_camera_visit()
    {
        using var game = new BuildingsGameRun();
        // 250 experience is well past the 60 needed for stage 2, and the 6 s let the stage-up play
        // out before the new windmill is placed, so its lock finds the stage already reached.
        game.Give("Experience", 250);
        game.StepSeconds(6f);

        var lockState = Place(game, levelRequired: 2).GetComponent<InteractablesLevelStageUnlock>()!;
        game.Run.StepFrames(2);

        Assert.True(lockState.IsUnlocked);
        Assert.False(lockState.CameraTarget!.HasRequest);
    }

    [Fact]
    public void A_lock_destroyed_during_its_camera_visit_gives_the_camera_and_the_input_back()
    {
        using var game = new BuildingsGameRun();
        var windmill = Place(game, levelRequired: 2);
        game.Run.StepFrames(2);
        game.Give("Experience", 60);
        game.Run.StepFrames(2);
        Assert.True(windmill.GetComponent<InteractablesLevelStageUnlock>()!.IsUnlocking);
        game.StepSeconds(1f);

        // One second into the visit the lock still holds the camera, so its destruction has to
        // release what the normal end of the visit would have released.
        windmill.Destroy();

        // Other visits of the stage-up may follow in the queue; each ends, and then the input is free.
        Assert.True(game.Run.Host.StepUntil(() => Targeting(game).IsInIdle, game.Run.Host.FramesFor(30f)));
        // Inactive objects are included because the blocker is expected to be switched off; a
        // search of active ones would find nothing and Single would throw.
        Assert.False(game.Run.Context.Scenes.FindObjectsOfType<InputBlocker>(includeInactive: true).Single().GameObject.ActiveSelf);
    }

    /// <summary>
    /// Places a windmill that pays 5 coins every 8 s, beside the default one, through the same
    /// template builder and placer. Each call passes a fresh Guid string, so two placed windmills
    /// never share it.
    /// </summary>
    private static GameObject Place(BuildingsGameRun game, int levelRequired)
    {
        var data = new GeneratorData { ReserveKind = game.Kind("Coins"), IncomeCooldown = 8f, IncomeAmount = 5, LevelRequired = levelRequired };
        var template = GeneratorTemplate.Build(game.Run.Content.Ids.Named<BuildingKind>("Windmill"), data);
        return BuildingTemplatePlacer.Place(game.Run.Launch!.GameplayScope!, template, new Vector3(24f, 0f, 21f),
            game.Run.Context.Scenes.FindObjectsOfType<BuildingTemplatePlacer>().Single().Transform,
            Guid.NewGuid().ToString(), new Vector2Int(4, 3), isCreatedOnInit: false);
    }

    // Stage 2 in play, then every camera visit of the stage-up until the camera is back on the player.
    private static void ReachSecondStage(BuildingsGameRun game)
    {
        // The two frames let the stage-up hand its visits to the camera first. Polled straight
        // away, IsInIdle could still be true from before and the wait would end without any visit.
        game.Give("Experience", 60);
        game.Run.StepFrames(2);
        Assert.True(game.Run.Host.StepUntil(() => Targeting(game).IsInIdle, game.Run.Host.FramesFor(30f)));
    }

    private static CameraTargetingService Targeting(BuildingsGameRun game) =>
        game.Run.Context.Scenes.FindObjectsOfType<CameraTargetingService>().Single();
}
