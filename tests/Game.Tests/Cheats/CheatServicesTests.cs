/*
 * Plays the default game and checks what debug options do to its reserves, map tiles, player
 * looks, cameras and canvas. xUnit creates the class anew for each fact, so the field initializer
 * starts a separate game per test and Dispose ends it. A test writes values to Options, presses a
 * button by calling its method, and reads the outcome through _game. Where the effect arrives in a
 * later update, frames are stepped between the press and the read. Amounts are compared with
 * values read beforehand, because the game's opening stock is not known here.
 */
using Brindlewick.Engine.Debugging;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.DebugOptions;
using Brindlewick.Saltmere.Player.Appearance;
using Brindlewick.Saltmere.Tests.Support;
using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Tests.Cheats;

/// <summary>The debug cheats at work in the default game, pressed through the debug options.</summary>
public sealed class CheatServicesTests : IDisposable
{
    private readonly CheatsGameRun _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Comes from the project scope, so the same option values outlive a change of gameplay scene;
    /// the second-scene test depends on this.
    /// </summary>
    private DebugPanelOptions Options => _game.Options;

    [Fact]
    public void Selected_reserves_add_only_their_amounts_and_many_reserves_add_a_hundred_thousand_of_each_kind_per_press()
    {
        var coins = _game.Amount("Coins");
        var wheat = _game.Amount("Wheat");
        // Wheat gets no amount, so its unchanged total shows that a press pays out only what was
        // entered.
        Options.SetReserveAmount("Coins", 50);
        Options.AddSelectedReserves();
        Assert.Equal(coins + 50, _game.Amount("Coins"));
        Assert.Equal(wheat, _game.Amount("Wheat"));

        var before = new[] { "Coins", "Wheat", "Happiness", "Fish" }.ToDictionary(k => k, _game.Amount);
        // Two presses have to add up to 2 x 100,000 = 200,000 over the earlier amount; setting the
        // total instead of adding to it would fail here.
        Options.AddManyConsumableReserves();
        Options.AddManyConsumableReserves();
        foreach (var (kind, amount) in before) Assert.Equal(amount + 200000, _game.Amount(kind));
    }

    [Fact]
    public void The_panels_reserve_fields_are_the_contents_kinds_but_experience_and_a_press_grants_the_one_typed()
    {
        var panel = _game.Run.Context.DebugPanel;
        var container = panel.Containers.Single(c => c.Target == Options);
        // The expected names come from the loaded content rather than a fixed list, so a new
        // reserve kind needs no change here. Both sides are sorted before comparing, which leaves
        // the order of the fields unchecked.
        var table = _game.Run.Content.Get<ReserveKindsData>().Bindings.Select(b => b.ReserveKind!.Name).Where(n => n != "Experience");

        var fields = container.Categories.Single(c => c.Name == DebugPanelOptions.ReservesCategory).Options.Select(o => o.Name).ToArray();
        Assert.Equal(table.Order(), fields.Order());

        var before = fields.ToDictionary(k => k, _game.Amount);
        // This goes through the panel's own field and button, found by name, where the other tests
        // call Options directly. A missing name gives null and ends the test at the dereference.
        container.FindOption("Planks")!.Set(9);
        container.FindButton(nameof(DebugPanelOptions.AddSelectedReserves))!.Press();
        foreach (var (kind, amount) in before) Assert.Equal(amount + (kind == "Planks" ? 9 : 0), _game.Amount(kind));
    }

    [Fact]
    public void A_negative_amount_refuses_the_whole_press_with_a_warning_and_the_panels_field_takes_none()
    {
        var before = new[] { "Coins", "Wheat", "Fish" }.ToDictionary(k => k, _game.Amount);
        Options.SetReserveAmount("Coins", 50);
        // The negative amount is set between two valid ones, so a press that paid some kinds
        // before or after meeting it would show up in Coins or Fish.
        Options.SetReserveAmount("Wheat", -5);
        Options.SetReserveAmount("Fish", 7);
        using var log = new LogCapture();

        Options.AddSelectedReserves();

        foreach (var (kind, amount) in before) Assert.Equal(amount, _game.Amount(kind));
        Assert.Equal(1, log.Count(LogLevel.Warning, "Wheat"));

        // The lower limit sits in the panel's field and not in SetReserveAmount, which took the -5
        // above. Through the field -5 becomes 0, while int.MaxValue passes unchanged, so no
        // smaller upper limit applies.
        using var panel = new DebugOptionContainer(Options);
        panel.FindOption("Wheat")!.Set(-5);
        Assert.Equal(0, Options.GetReserveAmount("Wheat"));
        panel.FindOption("Fish")!.Set(int.MaxValue);
        Assert.Equal(int.MaxValue, Options.GetReserveAmount("Fish"));
    }

    [Fact]
    public void The_experience_button_requests_the_options_amount()
    {
        var experience = _game.Amount("Experience");
        Options.Experience = 30;
        Options.AddExperience();
        // The reserve buttons take effect within the press, but this one only sends a request, so
        // the amount is read two frames later.
        _game.Run.StepFrames(2);
        Assert.Equal(experience + 30, _game.Amount("Experience"));
    }

    [Fact]
    public void Unlock_tile_builds_a_locked_cell_for_free_and_ignores_a_coordinate_off_the_layout()
    {
        var coins = _game.Amount("Coins");
        var lockedBefore = _game.LockedCells();
        // TileX and TileY still hold their defaults, (32, 4), which lie off this layout, so the
        // press must leave the locked cells as they were.
        Options.UnlockTile();
        Assert.Equal(lockedBefore, _game.LockedCells());

        var cell = lockedBefore[0];
        Options.TileX = cell.X;
        Options.TileY = cell.Y;
        Options.UnlockTile();
        _game.Run.StepFrames(3);

        // Being unlocked and having a tile instantiated are held by two services, so both are
        // checked once the frames have run. The unchanged coins show that no price was paid.
        Assert.True(_game.IsUnlocked(cell));
        Assert.True(_game.IsPlaced(cell));
        Assert.Equal(coins, _game.Amount("Coins"));
    }

    [Fact]
    public void Unlock_random_tile_unlocks_one_locked_cell_per_press_until_none_is_left()
    {
        var locked = _game.LockedCells();
        Options.UnlockRandomTile();
        var after = _game.LockedCells();
        Assert.Equal(locked.Count - 1, after.Count);
        // One cell fewer and a subset of the old list together mean that exactly one cell was
        // opened and no other became locked.
        Assert.Subset(locked.ToHashSet(), after.ToHashSet());

        // With Count - 1 cells left, Count + 2 presses are three more than needed, so pressing
        // with nothing left to unlock must do no harm.
        for (var i = 0; i < locked.Count + 2; i++) Options.UnlockRandomTile();
        Assert.Empty(_game.LockedCells());
    }

    [Fact]
    public void The_first_unlock_everything_unlocks_every_cell_and_sets_the_signal_that_later_listeners_get_at_once()
    {
        var signal = _game.Resolve<UnlockEverythingStateService>();
        var early = 0;
        using var earlySubscription = signal.GetUnlockSetObservable().Subscribe(_ => early++);

        Options.UnlockEverything();
        Options.UnlockEverything();
        _game.Run.StepFrames(3);

        Assert.Empty(_game.LockedCells());
        Assert.All(_game.Map.CellModels, cell => Assert.True(_game.IsPlaced(cell.Coordinate)));
        Assert.Equal(1, early);
        var (late, completed) = (0, false);
        // The second callback is R3's completion handler. No frame is stepped before the checks,
        // so a late subscriber must get both the value and the end of the stream inside the
        // Subscribe call.
        using var lateSubscription = signal.GetUnlockSetObservable().Subscribe(_ => late++, _ => completed = true);
        Assert.Equal(1, late);
        Assert.True(completed);
    }

    [Fact]
    public void Skin_and_vehicle_indices_are_limited_to_the_lists_and_written_back()
    {
        var skins = _game.Run.Content.Get<PlayerCharacterSkinsData>().Skins;
        var notified = new List<string>();
        var raised = new List<int>();
        // The later NotSame check needs the default game to start with a skin other than the last
        // in the list, since index 99 ends on the last one.
        var skinBefore = _game.Resolve<PlayerCharacterAppearance>().CurrentSkin;
        Options.PropertyChanged += (_, name) => notified.Add(name);
        Options.PlayerSkinIndexChanged += raised.Add;

        Options.PlayerSkinIndex = 99;
        _game.Run.StepFrames(2);

        Assert.Equal(skins.Count - 1, Options.PlayerSkinIndex);
        // Writing 99 notifies twice: once for 99 and once for the limited index written back.
        // PlayerSkinIndexChanged carries only the 99, so the write-back does not trigger another
        // skin change.
        Assert.Equal(["PlayerSkinIndex", "PlayerSkinIndex"], notified);
        Assert.Equal([99], raised);
        Assert.NotSame(skinBefore, _game.Resolve<PlayerCharacterAppearance>().CurrentSkin);

        Options.PlayerVehicleIndex = -4;
        Assert.Equal(0, Options.PlayerVehicleIndex);
    }

    [Fact]
    public void Turning_a_camera_off_empties_its_mask_from_the_next_frame_and_turning_it_on_restores_the_mask()
    {
        var world = _game.Resolve<WorldAndUiCameraSetup>().WorldCamera;
        var mask = world.CullingMask;
        // A fresh options object has both camera flags off; they read true here because they are
        // set to match the cameras when gameplay starts.
        Assert.True(Options.IsWorldCameraEnabled);
        Assert.True(Options.IsUiCameraEnabled);

        Options.IsWorldCameraEnabled = false;
        _game.Run.StepFrames(1);
        Assert.Equal(0, world.CullingMask);

        Options.IsWorldCameraEnabled = true;
        _game.Run.StepFrames(1);
        Assert.Equal(mask, world.CullingMask);
    }

    [Fact]
    public void The_camera_override_drives_the_follow_camera_and_reset_writes_back_only_the_captured_options()
    {
        var captured = (Options.CameraXAngle, Options.CameraDistance);
        var follow = _game.Run.Context.Scenes.ActiveScene!.RootObjects.Single(o => o.Name == "PlayerFollowCamera");
        var framing = follow.GetComponent<Brindlewick.Engine.Cameras.FramingFollow>()!;
        // The distance defaults to 0 in new options, so a positive value shows that the camera's
        // real settings were captured before the test changes them.
        Assert.True(captured.CameraDistance > 0f);

        Options.CameraXAngle = 80f;
        Options.CameraDistance = 60f;
        _game.Run.StepFrames(1);
        // Until the override is enabled, written angles and distances stay in the options and
        // leave the follow camera alone.
        Assert.NotEqual(60f, framing.CameraDistance);

        Options.IsCameraCheatEnabled = true;
        _game.Run.StepFrames(1);
        Assert.Equal(60f, framing.CameraDistance);
        Assert.Equal(80f, follow.Transform.EulerAngles.X, 2);

        Options.IsCameraCheatEnabled = false;
        Options.CameraReset();
        Assert.Equal(captured, (Options.CameraXAngle, Options.CameraDistance));
    }

    [Fact]
    public void Hiding_the_ui_deactivates_the_gameplay_canvas_until_it_is_shown_again()
    {
        var canvas = _game.Run.Context.Scenes.ActiveScene!.RootObjects.Single(o => o.Name == "GameplayCanvas");
        Options.IsUiVisible = false;
        _game.Run.StepFrames(1);
        Assert.False(canvas.ActiveSelf);
        Options.IsUiVisible = true;
        _game.Run.StepFrames(1);
        Assert.True(canvas.ActiveSelf);
    }

    [Fact]
    public void A_second_gameplay_scene_keeps_the_options_but_those_its_cheats_write_at_start_and_its_cheats_alone_answer()
    {
        Options.TileX = 5;
        Options.SetReserveAmount("Coins", 40);
        Options.IsUiVisible = false;
        var firstScope = _game.Run.Launch!.GameplayScope;

        _game.Run.Context.Scenes.LoadSceneAsync(SaltmereScenes.Gameplay);
        // The old scope and the scene name satisfy a plain check before the new load has taken
        // effect, so the wait also asks for a scope that differs from the first.
        Assert.True(_game.Run.Host.StepUntil(() => _game.Run.Launch!.GameplayScope is { } scope && scope != firstScope
            && _game.Run.ActiveScene?.Name == SaltmereScenes.Gameplay, 600));
        _game.Run.StepFrames(2);

        // TileX and the hidden ui carry over from the first scene, while the 40 coins are back to
        // 0 because starting the cheats writes the reserve fields afresh.
        Assert.Equal((5, 0, false), (Options.TileX, Options.GetReserveAmount("Coins"), Options.IsUiVisible));
        var coins = _game.Amount("Coins");
        Options.SetReserveAmount("Coins", 3);
        Options.AddSelectedReserves();
        // Amount reads the new scene's reserves, and a gain of exactly 3 shows that they were paid
        // once for the press.
        Assert.Equal(coins + 3, _game.Amount("Coins"));
    }
}
