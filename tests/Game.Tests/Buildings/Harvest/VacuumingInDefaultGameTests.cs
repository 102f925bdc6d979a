/*
 * Checks the vacuums inside a full game run, where the tool choice, the pond, the fish stock and
 * the visible fish have to agree. A test picks a tool through the debug options or puts the player
 * in a vehicle, steps the run so the cores react, then compares the pond's hit points, the stored
 * fish and the number of active fish views. The refill test skips the tools and calls the pond's
 * Vacuum directly.
 */
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.DebugOptions;
using Brindlewick.Saltmere.Interactables.Fishes;
using Brindlewick.Saltmere.Player.Tools;

namespace Brindlewick.Saltmere.Tests.Buildings.Harvest;

/// <summary>The tools chosen through the debug option, the vacuums at work and the pond's fish in the default game.</summary>
public sealed class VacuumingInDefaultGameTests : IDisposable
{
    private readonly HarvestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Resolved from the gameplay scope on each use, so the game must already have reached
    /// gameplay.
    /// </summary>
    private DebugPanelOptions Options => _game.Run.Launch!.GameplayScope!.Resolve<DebugPanelOptions>();

    private int FishShown => _game.Pond.GetComponent<FishesVacuumingView>()!.FishViews.Count(f => f.GameObject.ActiveSelf);

    /// <summary>
    /// Regular and Super are told apart by their position among the components found under the
    /// tools; reordering those objects would swap the two.
    /// </summary>
    private CharacterVacuuming Regular => _game.Tools.GetComponentsInChildren<CharacterVacuuming>()[0];

    private CharacterVacuuming Super => _game.Tools.GetComponentsInChildren<CharacterVacuuming>()[1];

    [Fact]
    public void The_debug_option_shows_the_start_tool_and_a_choice_there_selects_a_tool_that_reset_undoes()
    {
        Assert.Equal(CharacterToolKind.Chopping, Options.PlayerTool);

        Options.PlayerTool = CharacterToolKind.Vacuuming;
        Assert.Equal(CharacterToolKind.Vacuuming, _game.Tools.EffectiveToolKind);
        _game.Tools.ResetTool();

        // Chopping was the tool at the start, so the reset is seen to drop the choice made through
        // the option.
        Assert.Equal(CharacterToolKind.Chopping, _game.Tools.SelectedToolKind);
    }

    [Fact]
    public void The_vacuum_drains_the_pond_in_reach_storing_fish_at_once_and_the_fish_leave_one_by_one()
    {
        var pond = _game.Pond;
        Options.PlayerTool = CharacterToolKind.Vacuuming;
        _game.Run.StepFrames(1);
        Assert.True(Regular.Core!.IsVacuumingProp.CurrentValue);
        Assert.False(Super.Core!.IsVacuumingProp.CurrentValue);
        Assert.True(_game.Game.Appearance.CurrentSkin!.GameObject.Find("Body/ArmR/Hand/VacuumRegular")!.ActiveSelf);

        // 10 hit points a second of the pond's 8, at half a fish per hit point.
        _game.Run.StepSeconds(0.3f);
        // About 3 hit points are gone, worth 1.5 fish; the stock shows the whole one.
        Assert.Equal(1, _game.Amount("Fish"));
        Assert.Equal(3, FishShown);
        _game.Run.StepSeconds(0.6f);

        // 0.9 s at 10 a second would take 9 hit points, more than the pond holds, so they stop at
        // 0 and the yield at 8 × 0.5 = 4 fish.
        Assert.Equal(0f, pond.Hp);
        Assert.Equal(4, _game.Amount("Fish"));
        Assert.Equal(0, FishShown);
        Assert.False(pond.IsVacuumCapableProp().CurrentValue);
    }

    [Fact]
    public void An_emptied_pond_refills_after_its_quiet_delay_and_its_fish_come_back_lowest_first()
    {
        var pond = _game.Pond;
        var mouth = _game.Game.Appearance.CurrentSkin!.VacuumSource!;
        // 2 of the 8 hit points leave 6; with 4 fish for a full pond, that is one fish for 2 hit
        // points and so 3 shown.
        pond.Vacuum(2f, mouth);
        Assert.Equal(3, FishShown);
        pond.Vacuum(100f, mouth);
        Assert.Equal(0, FishShown);

        _game.Run.StepSeconds(2.5f);
        pond.Vacuum(1f, mouth); // an empty pond's vacuum step does not hold the refill back
        _game.Run.StepSeconds(0.6f);
        // 3.1 s after the emptying the refill has just begun. Had the vacuum step on the empty
        // pond restarted the delay, only 0.6 s of it would have passed and the hit points would
        // still be 0.
        Assert.InRange(pond.Hp, 0.01f, 1f);
        _game.Run.StepSeconds(2.2f);
        Assert.Equal(2, FishShown);
        Assert.True(_game.Pond.GetComponent<FishesVacuumingView>()!.FishViews[0].GameObject.ActiveSelf);
        _game.Run.StepSeconds(8f);

        // The refill stops at the full 8 hit points, which shows the whole school again.
        Assert.Equal(8f, pond.Hp);
        Assert.Equal(4, FishShown);
    }

    [Fact]
    public void Switching_to_the_super_vacuum_turns_the_regular_one_off_first_and_a_vehicle_turns_both_off()
    {
        Options.PlayerTool = CharacterToolKind.Vacuuming;
        _game.Run.StepFrames(1);
        Options.PlayerTool = CharacterToolKind.VacuumingSuper;
        _game.Run.StepFrames(1);
        // One frame after the switch the regular vacuum's flag is already down, with no linger
        // carried over to the new tool.
        Assert.False(Regular.Core!.IsVacuumingProp.CurrentValue);
        Assert.True(Super.Core!.IsVacuumingProp.CurrentValue);
        Assert.Empty(Regular.Core.VacuumedVacuumables);
        Assert.Contains(_game.Pond, Super.Core.VacuumedVacuumables);

        using var vehicle = _game.Tools.CreateDisableDisposable();
        // No frame is stepped after the disable, so the tool and the super vacuum must go off
        // within that call.
        Assert.Equal(CharacterToolKind.None, _game.Tools.EffectiveToolKind);
        Assert.False(Super.Core.IsVacuumingProp.CurrentValue);
        Assert.Empty(Super.Core.VacuumedVacuumables);
    }

    [Fact]
    public void The_saucer_draws_the_pond_below_it_whatever_tool_is_selected_and_the_scooter_has_no_vacuum()
    {
        var player = _game.Game.Find<Brindlewick.Saltmere.Interactables.Triggers.PlayerCharacterMarker>();
        // The player keeps its own height and moves just sideways to the pond.
        player.Transform.Position = _game.Pond.Transform.Position with { Y = player.Transform.Position.Y };
        var appearance = _game.Game.Appearance;
        appearance.SetVehicle(_game.Run.Content.Ids.Named<Brindlewick.Saltmere.Data.PlayerCharacterVehicleId>("Scooter")!);
        _game.Run.StepSeconds(0.5f);
        Assert.Null(appearance.CurrentVehicle!.GetComponent<PlayerCharacterVehicleVacuuming>());
        // Half a second over the pond on the scooter stores nothing, so fish gained later come
        // from the saucer.
        Assert.Equal(0, _game.Amount("Fish"));

        appearance.SetVehicle(_game.Run.Content.Ids.Named<Brindlewick.Saltmere.Data.PlayerCharacterVehicleId>("Ufo")!);
        _game.Run.StepSeconds(0.3f);

        var vacuum = appearance.CurrentVehicle!.GetComponent<PlayerCharacterVehicleVacuuming>()!;
        // The vehicle leaves no hand tool in effect, yet the pond is in the vehicle's own core.
        Assert.Equal(CharacterToolKind.None, _game.Tools.EffectiveToolKind);
        Assert.Contains(_game.Pond, vacuum.Core!.VacuumedVacuumables);
        // The range asks for a pond that is partly drained: begun, but not yet empty.
        Assert.InRange(_game.Pond.Hp, 0.1f, 7.9f);
        _game.Run.StepSeconds(1f);
        Assert.Equal(0f, _game.Pond.Hp);
        Assert.True(_game.Amount("Fish") > 0);
    }
}
