/*
 * Plays the default game's order board from the outside, by adding wheat, walking the player with
 * keys and stepping frames, then reading quests, tooltip and reserves. The expected numbers come
 * from the game's content: a first order of 5 wheat for 15 coins, about 120 s to fill it and about
 * 30 s of cooldown. A change to that content has to be followed here. WalkTo also serves the
 * allocation tests of the board.
 */
using System.Numerics;
using Brindlewick.Engine.Input;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Quests.Orders;
using Brindlewick.Saltmere.Tests.App;
using Brindlewick.Saltmere.Tests.Map;

namespace Brindlewick.Saltmere.Tests.Progression;

/// <summary>The default game's order board, played through the game loop: deliveries, the tooltip and the board's timing.</summary>
public sealed class OrderBoardGameRunTests
{
    /// <summary>
    /// Single makes the test fail if the scene holds no board or more than one.
    /// </summary>
    private static ParallelQuestContainerManager Board(MapGameRun map) =>
        map.Run.Context.Scenes.FindObjectsOfType<ParallelQuestContainerManager>().Single();

    [Fact]
    public void The_board_takes_what_the_player_holds_when_they_step_on_its_pad_rewards_the_order_and_opens_the_next_after_its_cooldown()
    {
        using var map = new MapGameRun();
        var board = Board(map);
        var wheat = map.Run.Content.Ids.Named<ReserveKind>("Wheat");
        var quest = QuestSourceRig.Current(board).Quests.Single();
        var tooltip = map.Run.Context.Scenes.FindObjectsOfType<OrderTooltipUi>().Single();
        Assert.Equal(QuestState.Running, quest.State);
        Assert.Equal("119", tooltip.Timeleft.Text);
        // The label holds the delivered count, then text markup and the wanted count, so its two
        // ends are checked apart.
        Assert.StartsWith("0 ", tooltip.Items[0].Label.Text);
        Assert.EndsWith("/ 5</size></voffset>", tooltip.Items[0].Label.Text);
        Assert.Equal("Deliver wheat", tooltip.Items[0].NameLabel!.Text);
        Assert.Contains(tooltip.GetComponentsInChildren<Brindlewick.Engine.Ui.Label>(), l => l.Text == "Order");

        map.Reserves.AddReserveAmount(wheat, 3, ReserveAddPlacement.None);
        WalkTo(map.Run, board.GetComponentInChildren<OrderReserveReceiver>()!.Transform.Position);
        map.Run.StepFrames(2);
        // The pad takes all 3 although the order needs 5, and the quest keeps running with that
        // part delivered.
        Assert.Equal((3, QuestState.Running, 0), (quest.Amount, quest.State, map.Reserves.GetReserveAmountProp(wheat).CurrentValue));
        Assert.StartsWith("3 ", tooltip.Items[0].Label.Text);

        // Read before the delivery that completes the order, so the reward can be checked as a
        // difference.
        var coins = map.Reserves.GetReserveAmountProp(map.Coins).CurrentValue;
        // Only 2 of the 5 are still missing, so the pad takes 2 of these 7 and leaves 5.
        map.Reserves.AddReserveAmount(wheat, 7, ReserveAddPlacement.None);
        map.Run.StepFrames(2);
        Assert.Equal(QuestState.Rewarded, quest.State);
        Assert.Equal(5, map.Reserves.GetReserveAmountProp(wheat).CurrentValue);
        Assert.False(tooltip.GameObject.ActiveSelf);
        map.Run.StepSeconds(2f);
        Assert.Equal(coins + 15, map.Reserves.GetReserveAmountProp(map.Coins).CurrentValue);

        map.Run.StepSeconds(5f);
        // The player still stands on the pad, and nothing is taken during the cooldown although
        // the next order is already set up.
        Assert.Equal(5, map.Reserves.GetReserveAmountProp(wheat).CurrentValue);
        Assert.StartsWith("PicnicOrder", QuestSourceRig.Current(board).GameObject.Name);
        // With the 2 s and 5 s above this makes 31 s, just past the cooldown.
        map.Run.StepSeconds(24f);
        Assert.True(tooltip.GameObject.ActiveSelf);
        Assert.Equal(0f, board.CooldownTimer);
        Assert.Equal(2, tooltip.Items.Count(i => i.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_board_left_alone_fails_when_its_time_runs_out_and_pays_nothing()
    {
        using var map = new MapGameRun();
        var board = Board(map);
        var quest = QuestSourceRig.Current(board).Quests.Single();

        map.Run.StepSeconds(120.5f);

        Assert.Equal(QuestState.Failed, quest.State);
        // The time ran out shortly before the end of the 120.5 s, so under a second of the
        // cooldown has passed.
        Assert.InRange(board.CooldownTimer, 29f, 30f);
    }

    [Fact]
    public void A_board_opens_after_its_cooldown_even_while_the_camera_still_holds_the_focus_request_of_its_last_opening()
    {
        using var map = new MapGameRun();
        var board = Board(map);
        map.Run.StepSeconds(120.5f);
        var target = board.CameraTarget!;
        // A request is made only if none is held, and nothing in the test releases it, so the
        // board has to open without waiting for the camera.
        if (!target.HasRequest) target.RequestCamera();

        map.Run.StepSeconds(30f);

        Assert.InRange(board.DurationTimer, 119f, 120f);
        Assert.All(QuestSourceRig.Current(board).Quests, q => Assert.Equal(QuestState.Running, q.State));
    }

    /// <summary>Walks the player to <paramref name="target"/> with the keys, along Z and then along X.</summary>
    internal static void WalkTo(GameRun run, Vector3 target)
    {
        var player = run.Context.Scenes.FindObjectsOfType<PlayerCharacterMarker>().Single().Transform;
        var input = (ScriptedInputSource)run.Context.Input.Source;
        Walk(run, input, () => target.Z - player.Position.Z, Key.W, Key.S);
        Walk(run, input, () => target.X - player.Position.X, Key.D, Key.A);
    }

    /// <summary>
    /// The distance is signed and read again each frame, while the key is chosen once from its
    /// first sign. The walk ends within 0.4 of the target and fails the test after 5 s of frames.
    /// Releasing the key keeps this axis still during the next walk.
    /// </summary>
    private static void Walk(GameRun run, ScriptedInputSource input, Func<float> distance, Key forward, Key back)
    {
        var key = distance() > 0f ? forward : back;
        input.HoldKey(key);
        Assert.True(run.Host.StepUntil(() => MathF.Abs(distance()) < 0.4f, run.Host.FramesFor(5f)));
        input.ReleaseKey(key);
    }
}
