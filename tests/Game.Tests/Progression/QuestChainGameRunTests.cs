/*
 * Plays the start of the main quest chain in the default game and checks it together with the
 * HUD's quest panel, the camera and the save. A quest runs, completes when its goal is met, and is
 * claimed on the complete panel, after which the chain puts the next container in its place. Goals
 * are met either by walking the player onto a cell or by paying into the cell directly. A second
 * run built from the first one shows that the chain resumes from what was saved. Waits go through
 * StepUntil with a frame limit, so a stalled game fails instead of hanging.
 */
using Brindlewick.Saltmere.Interactables.Triggers;
using System.Numerics;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Player;
using Brindlewick.Saltmere.Player.Cameras;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Quests.Panels;
using Brindlewick.Saltmere.Tests.Map;

namespace Brindlewick.Saltmere.Tests.Progression;

/// <summary>The default game's main quest chain and its panel on the HUD, played through the game loop.</summary>
public sealed class QuestChainGameRunTests
{
    /// <summary>
    /// The cell the first quest asks for; its arrow stands at (18, 0, 18), which works out at 6
    /// world units a cell.
    /// </summary>
    private static readonly Vector2Int Meadow = new(3, 3);

    private static QuestContainerManager Chain(MapGameRun map) =>
        map.Run.Context.Scenes.FindObjectsOfType<QuestContainerManager>().Single();

    /// <summary>
    /// Takes the newest container under the chain, since a claimed one may linger until the frame
    /// ends.
    /// </summary>
    private static QuestContainer Current(MapGameRun map) => QuestSourceRig.Current(Chain(map));

    private static QuestPanel Panel(MapGameRun map) => map.Run.Context.Scenes.FindObjectsOfType<QuestPanel>().Single();

    [Fact]
    public void The_chain_opens_on_the_meadow_moves_on_when_its_reward_is_claimed_on_the_panel_and_a_restart_resumes_there()
    {
        using var first = new MapGameRun();
        var quest = Current(first).Quests.Single();
        var panel = Panel(first);
        Assert.StartsWith("UnlockMeadow", Current(first).GameObject.Name);
        Assert.Equal(QuestState.Running, quest.State);
        Assert.True(panel.RunPanel.GameObject.ActiveSelf);
        Assert.Equal(("0/1", "Unlock the berry meadow"), (panel.RunPanel.AmountLabel.Text, panel.RunPanel.DescriptionLabel.Text));
        var arrow = panel.RunPanel.ArrowIndicator!;
        Assert.True(arrow.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(18f, 0f, 18f), arrow.Transform.Position);

        // The player walks there on held keys and then stays on the spot while the game takes the
        // payment and creates the tile.
        WalkOntoSpot(first, Meadow, Key.A, Key.S);
        Assert.True(first.Run.Host.StepUntil(() => first.Tiles.IsInstantiated(Meadow), first.Run.Host.FramesFor(10f)));
        Assert.Equal(QuestState.Completed, quest.State);
        // Completing swaps the panels and drops the arrow, but the chain does not advance until
        // the reward is claimed.
        Assert.False(arrow.GameObject.ActiveSelf);
        Assert.False(panel.RunPanel.GameObject.ActiveSelf);
        Assert.True(panel.CompletePanel.GameObject.ActiveSelf);
        first.Run.StepSeconds(1f);
        // Read after the meadow is paid for and just before the claim, so the difference of 10 is
        // the reward alone.
        var coins = first.Reserves.GetReserveAmountProp(first.Coins).CurrentValue;
        panel.CompletePanel.Button.Click();
        first.Run.StepSeconds(2f);

        Assert.Equal(coins + 10, first.Reserves.GetReserveAmountProp(first.Coins).CurrentValue);
        Assert.Contains(first.Run.EventFileLines(), e => (string?)e["name"] == "ButtonClicked" && (string?)e["parameters"]?["Placement"] == "QuestCompletePanel");
        // Single also proves that the finished container has gone and not merely been joined by
        // the next.
        var next = Assert.Single(Chain(first).GetComponentsInChildren<QuestContainer>());
        Assert.StartsWith("HarvestWheat", next.GameObject.Name);
        Assert.Equal(QuestState.Running, next.Quests[0].State);
        Assert.Equal("0/10", panel.RunPanel.AmountLabel.Text);
        // The first run must quit before another continues from it, so that the two do not play at
        // the same time.
        first.Run.Quit();

        using var restarted = new MapGameRun(first.Run);
        Assert.StartsWith("HarvestWheat", Current(restarted).GameObject.Name);
        Assert.Equal(QuestState.Running, Current(restarted).Quests[0].State);
        Assert.Equal("Harvest wheat", Panel(restarted).RunPanel.DescriptionLabel.Text);
    }

    [Fact]
    public void A_quest_that_moves_the_camera_shows_its_tile_for_a_second_and_the_show_button_only_reports_while_the_camera_is_busy()
    {
        using var map = new MapGameRun();
        // Paying the 10 directly completes the first quest without a walk; claiming it starts the
        // next one, which takes the camera by itself.
        map.Payments.ConsumeReserveAmount(Meadow, 10);
        map.Run.StepFrames(2);
        Panel(map).CompletePanel.Button.Click();
        var focus = map.Resolve<CameraTargetingService>();
        Assert.False(focus.IsInIdle);

        // Pressed while the camera is still busy, this click is only reported. The same click once
        // the camera is idle starts a new move, and the event file must count both.
        Panel(map).RunPanel.Button.Click();
        Assert.True(map.Run.Host.StepUntil(() => focus.IsInIdle, map.Run.Host.FramesFor(10f)));
        Panel(map).RunPanel.Button.Click();
        Assert.False(focus.IsInIdle);

        var clicks = map.Run.EventFileLines().Count(e => (string?)e["parameters"]?["Placement"] == "QuestTarget_Show");
        Assert.Equal(2, clicks);
        Assert.True(map.Run.Host.StepUntil(() => focus.IsInIdle, map.Run.Host.FramesFor(10f)));
    }

    [Fact]
    public void A_press_on_the_run_panel_shows_the_goal_of_a_quest_that_does_not_move_the_camera_by_itself()
    {
        using var map = new MapGameRun();
        var focus = map.Resolve<CameraTargetingService>();
        var brain = map.Run.Context.Scenes.FindObjectOfType<Brindlewick.Engine.Cameras.CameraBrain>()!;
        map.Run.StepSeconds(1f);
        // This quest leaves the camera alone, so any movement after the press below can only come
        // from the press.
        Assert.False(Current(map).Quests.Single().MoveCamera);
        Assert.True(focus.IsInIdle);

        var face = (Brindlewick.Engine.Ui.RectTransform)Panel(map).RunPanel.Transform;
        Assert.True(face.TryLocalToScreen(face.Rect.Center, out var onPanel));
        var input = (ScriptedInputSource)map.Run.Context.Input.Source;
        // A pointer press at the panel's centre is used instead of Button.Click, so the panel must
        // really be hit on screen.
        input.PressPointer(onPanel);
        map.Run.StepFrames(2);
        input.ReleasePointer();
        // Three things must hold in the same frame: targeting is busy, the blend has ended, and
        // the followed point lies within 0.01 of the meadow. With no active camera or follow
        // target the pattern fails and stepping goes on.
        Assert.True(map.Run.Host.StepUntil(() => !focus.IsInIdle && !brain.IsBlending
            && brain.ActiveVirtualCamera?.Follow?.Position is { } p && Vector3.Distance(p, new Vector3(18f, 0f, 18f)) < 0.01f, map.Run.Host.FramesFor(3f)));
        Assert.True(Panel(map).RunPanel.ArrowIndicator!.GameObject.ActiveSelf);
        Assert.True(map.Run.Host.StepUntil(() => focus.IsInIdle, map.Run.Host.FramesFor(10f)));
    }

    [Fact]
    public void A_shop_drone_target_is_met_once_the_drone_of_its_cell_is_saved_unlocked()
    {
        using var map = new MapGameRun();
        var scope = map.Run.Launch!.GameplayScope!;
        var target = new ShopDroneUnlockQuestTargetData { Coordinates = new Vector2Int(5, 4) };
        Assert.False(target.CheckInstantComplete(scope));

        // The record is keyed by the bakery tile's id, while the target names only a cell, (5, 4),
        // so the check has to get from the cell to the tile.
        var bakery = map.Run.Content.Ids.Named<Brindlewick.Saltmere.Data.TileId>("BakeryTile").ToString();
        map.Resolve<Brindlewick.Saltmere.Persistence.BuildingsStorageService>().GetOrCreate(bakery, out _)
            .GetOrAdd<Brindlewick.Saltmere.Persistence.Model.ShopDroneUnlockedModel>();

        Assert.True(target.CheckInstantComplete(scope));
        // A cell that cannot be checked, here (4, 4), is an error and does not count as an unmet
        // goal.
        Assert.Throws<InvalidOperationException>(() => new ShopDroneUnlockQuestTargetData { Coordinates = new Vector2Int(4, 4) }.CheckInstantComplete(scope));
    }

    /// <summary>
    /// Holds the keys until the player is less than 1.2 units from the cell's position, for at most
    /// five seconds, and releases them only on arrival. The caller picks keys that lead towards the
    /// cell.
    /// </summary>
    private static void WalkOntoSpot(MapGameRun map, Vector2Int cell, params Key[] keys)
    {
        var player = map.Run.Context.Scenes.FindObjectsOfType<PlayerCharacterMarker>().Single();
        var input = (ScriptedInputSource)map.Run.Context.Input.Source;
        var spot = MapInstantiator.CalculateInstantiatePosition(cell);
        foreach (var key in keys) input.HoldKey(key);
        Assert.True(map.Run.Host.StepUntil(() => Horizontal(player.Transform.Position - spot).Length() < 1.2f, map.Run.Host.FramesFor(5f)));
        foreach (var key in keys) input.ReleaseKey(key);
    }

    /// <summary>
    /// Drops the height, so a player standing above or below the spot's origin still counts as near
    /// it.
    /// </summary>
    private static Vector3 Horizontal(Vector3 v) => new(v.X, 0f, v.Z);
}
