/*
 * Drives a running game through its player's appearance component and checks what the rest of the
 * player makes of it. Each test sets a tool, vehicle or skin, steps frames where the effect needs
 * them, then reads speed, tools, wall colliders, animator or dust puffs from the components that
 * own them. The test runner builds a new instance for each test, so no state passes from one game
 * to the next.
 */
using Brindlewick.Engine.Animation;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Player;
using Brindlewick.Saltmere.Player.Animations;
using Brindlewick.Saltmere.Player.Appearance;
using Brindlewick.Saltmere.Player.Movement;
using Brindlewick.Saltmere.Player.Tools;

namespace Brindlewick.Saltmere.Tests.Player;

/// <summary>Skins and vehicles of the default game's player: speed, tools and walk colliders follow the vehicle.</summary>
public sealed class AppearanceTests : IDisposable
{
    private readonly PlayerGameRun _game = new();

    public void Dispose() => _game.Dispose();

    private PlayerCharacterAppearance Appearance => _game.Appearance;
    private CharacterToolsSwitcher Tools => _game.Find<CharacterToolsSwitcher>();
    private float Speed => _game.Find<CharacterSpeed>().Speed;
    private MapWalkCollidersService Walls => _game.Run.Launch!.GameplayScope!.Resolve<MapWalkCollidersService>();
    private float BaseSpeed => _game.Run.Content.Get<PlayerCharacterSettings>().MoveSpeed;

    private PlayerCharacterVehicleId Vehicle(string name) => _game.Run.Content.Ids.Named<PlayerCharacterVehicleId>(name)!;

    [Fact]
    public void Riding_overrides_the_speed_turns_the_tools_off_and_expands_the_walls_until_the_vehicle_is_reset()
    {
        // The tool is picked before mounting, so its return after the reset shows that riding only
        // suppresses the choice and does not clear it.
        Appearance.SetTool(CharacterToolKind.Chopping);
        Appearance.SetVehicle(Vehicle("Scooter"));
        _game.Run.StepFrames(1);

        Assert.Equal(9f, Speed);
        Assert.Equal(CharacterToolKind.None, Tools.EffectiveToolKind);
        Assert.True(Walls.IsExpanded);
        Assert.IsType<PlayerCharacterVehicle>(Appearance.CurrentVehicle);

        Appearance.ResetVehicle();
        _game.Run.StepFrames(1);
        Assert.Equal(BaseSpeed, Speed);
        Assert.Equal(CharacterToolKind.Chopping, Tools.EffectiveToolKind);
        Assert.False(Walls.IsExpanded);
        Assert.Null(Appearance.CurrentVehicle);
    }

    [Fact]
    public void Changing_from_one_vehicle_to_another_keeps_one_tools_disable_handle()
    {
        Appearance.SetTool(CharacterToolKind.Vacuuming);
        Appearance.SetVehicle(Vehicle("Scooter"));
        Appearance.SetVehicle(Vehicle("Ufo"));
        _game.Run.StepFrames(1);
        Assert.Equal(11f, Speed);
        Assert.IsType<PlayerCharacterVehicleUfo>(Appearance.CurrentVehicle);

        // Dismounting through the id goes by SetVehicle rather than ResetVehicle. A second disable
        // handle left over from the Scooter would keep the effective tool at None here.
        Appearance.SetVehicle(Vehicle("NoVehicle"));

        Assert.Equal(CharacterToolKind.Vacuuming, Tools.EffectiveToolKind);
        Assert.Equal(BaseSpeed, Speed);
    }

    [Fact]
    public void Resetting_the_vehicle_while_walking_changes_nothing_the_player_sees()
    {
        var skin = Appearance.CurrentSkin;
        // Stands for a holder other than the vehicle: a reset on foot has no handle of its own to
        // release and must leave this one in force.
        using var tutorialDisable = Tools.CreateDisableDisposable();

        Appearance.ResetVehicle();
        _game.Run.StepFrames(1);

        Assert.Equal(BaseSpeed, Speed);
        Assert.Equal(CharacterToolKind.None, Tools.EffectiveToolKind);
        Assert.False(Walls.IsExpanded);
        Assert.Same(skin, Appearance.CurrentSkin);
        Assert.True(skin!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_new_skin_on_the_saucer_rides_it_with_the_saucer_pose()
    {
        Appearance.SetVehicle(Vehicle("Ufo"));
        _game.Run.StepFrames(2);

        Appearance.SetSkin(_game.Run.Content.Ids.Named<PlayerCharacterSkinId>("Fisher")!);
        _game.Run.StepFrames(2);

        var skin = Appearance.CurrentSkin!;
        Assert.StartsWith("Skin_Fisher", skin.GameObject.Name);
        var animator = skin.GetComponent<Animator>()!;
        Assert.True(animator.GetBool(CharacterAnimatorParameters.IsVehicleUfo));
        // The skin rides about 4 units above the appearance's own transform, give or take 0.15.
        Assert.InRange(skin.Transform.Position.Y - Appearance.Transform.Position.Y, 3.85f, 4.15f);
    }

    [Fact]
    public void Running_puffs_dust_at_the_footsteps_and_the_puffs_are_reused()
    {
        var steps = _game.Find<CharacterStepsVfx>();
        _game.HoldKeys(1.2f, Engine.Input.Key.W);
        var made = CountPuffs();
        Assert.InRange(made, 3, 5);

        // Long enough for the puffs of the first run to end and go back to the pool.
        _game.Run.StepSeconds(2.1f);
        Assert.Equal(made, steps.PooledCount);
        _game.HoldKeys(0.5f, Engine.Input.Key.W);
        // The shorter second run needs no more puffs than are pooled, so a higher count would mean
        // one was created instead of reused.
        Assert.Equal(made, CountPuffs());
    }

    private int CountPuffs() => _game.Run.ActiveScene!.RootObjects.First(o => o.Name == "PlayerFx").Transform.ChildCount;
}
