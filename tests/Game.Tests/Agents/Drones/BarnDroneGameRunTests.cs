/*
 * Runs the barn's harvest drones in the default game: one flies out, fills up, returns and
 * unloads, a full barn holds it back, and a later stage adds a second drone. The tests change the
 * world through the barn's reserves model, the player's position or a published progress request,
 * then step the game until the drones respond. Stage changes go through ReachStage, and barn stock
 * is read with WheatInBarn.
 */
using System.Runtime.CompilerServices;
using System.Numerics;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Ai.Drones;
using Brindlewick.Saltmere.Buildings.Barns;
using Brindlewick.Saltmere.Gameplay.Drones;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Levels;
using Brindlewick.Saltmere.Levels.Data;
using Brindlewick.Saltmere.Tests.Buildings;

namespace Brindlewick.Saltmere.Tests.Agents.Drones;

/// <summary>
/// The default game's barn drones, through the game loop: wheat (capacity 10, 8 s to fill) from stage 1, so at the
/// start, and berries from stage 3.
/// </summary>
public sealed class BarnDroneGameRunTests : IDisposable
{
    private readonly BuildingsGameRun _game = new();

    private BuildingBarnState Barn => _game.Placed<BuildingBarnState>();

    [Fact]
    public void The_wheat_drone_harvests_near_home_flies_back_and_is_unloaded_into_the_barn()
    {
        var drone = Assert.Single(Drones());
        Assert.Equal(_game.Kind("Wheat"), drone.Data!.ReserveKindToHarvest);
        var home = drone.SpawnPosition;
        var farthest = 0f;
        var fullAway = false;

        // The condition also samples the flight on every check. It records the greatest distance
        // from home and whether the drone was ever full while more than 2 units away, neither of
        // which can be seen once it has landed.
        var unloaded = StepUntil(30f, () =>
        {
            var away = Horizontal(drone.Transform.Position - home);
            farthest = MathF.Max(farthest, away);
            fullAway |= drone.ReserveAmount == 10 && away > 2f;
            return WheatInBarn() > 0;
        }, "wheat in the barn");

        Assert.True(unloaded);
        Assert.True(farthest > 4f && fullAway);
        Assert.Equal(10, WheatInBarn());
        Assert.Equal(0, drone.ReserveAmount);
        Assert.True(Horizontal(drone.Transform.Position - home) < 0.5f);
    }

    [Fact]
    public void A_barn_full_of_wheat_keeps_the_drone_waiting_at_home_with_its_load_until_the_player_collects()
    {
        var drone = Drones()[0];
        // Filled before the drone returns, so there is no room for its load of 10.
        Barn.BarnReservesModel.SetAmount(_game.Kind("Wheat"), 20);

        Assert.True(StepUntil(40f, () => drone.IsReadyToUnloadReserves && drone.ReserveAmount == 10));
        // Two more seconds at home must change neither amount, which rules out a late or partial
        // unload.
        _game.StepSeconds(2f);
        Assert.Equal((10, 20), (drone.ReserveAmount, WheatInBarn()));

        // Standing at the trigger lets the player collect, which makes room for the waiting load.
        _game.StandAt(_game.Placed<BarnReserveAdder>().PlayerTrigger!);
        Assert.True(StepUntil(2f, () => drone.ReserveAmount == 0));
        Assert.False(drone.IsReadyToUnloadReserves);
    }

    [Fact]
    public void The_berry_drone_appears_only_when_stage_3_is_reached_after_a_camera_visit_and_only_once()
    {
        var zone = _game.Run.Context.Scenes.FindObjectsOfType<DronesSpawnZone>().Single(z => z.DroneData!.LevelRequired == 3);
        Assert.False(zone.IsSpawned);

        // ReachStage steps no frames, so the camera request is checked before the camera can have
        // moved.
        ReachStage(3);
        Assert.True(zone.IsSpawned);
        Assert.True(zone.CameraTarget!.HasRequest);
        // The signs of the tiles stage 3 opens asked for the camera in the same frame, before the zone: it visits them first.
        Assert.True(StepUntil(20f, () => Drones().Count == 2));
        Assert.Equal(_game.Kind("Berries"), Drones()[1].Data!.ReserveKindToHarvest);
        Assert.True(StepUntil(3f, () => !zone.CameraTarget.HasRequest));

        // A further stage must not spawn the berry drone again, so the count stays at 2.
        ReachStage(4);
        _game.StepSeconds(3f);
        Assert.Equal(2, Drones().Count);
    }

    private void ReachStage(int stage)
    {
        var scope = _game.Run.Launch!.GameplayScope!;
        // Stages are numbered from 1 but the list from 0, so stage 3 reads Stages[2]. Only the
        // difference from the current experience is requested, and the assertion right after
        // publishing relies on the request being handled at once.
        var missing = scope.Resolve<LevelData>().Stages[stage - 1].Experience - _game.Amount("Experience");
        scope.Resolve<IPublisher>().Publish(new ChangeLevelProgressRequest(
            new LevelProgressRewardTarget(missing, Barn.Transform.Position), ReserveAddPlacement.CheatEarn));
        Assert.Equal(stage, scope.Resolve<LevelProgressProvider>().Stage);
    }

    private int WheatInBarn() => Barn.BarnReservesModel.GetAmount(_game.Kind("Wheat"));

    private bool StepUntil(float seconds, Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string? description = null) =>
        _game.Run.Host.StepUntil(condition, _game.Run.Host.FramesFor(seconds), description);

    /// <summary>
    /// Ignores height, so a drone hovering above its home counts as being there: an offset of (3,
    /// 9, 4) gives 5.
    /// </summary>
    private static float Horizontal(Vector3 offset) => new Vector2(offset.X, offset.Z).Length();

    private IReadOnlyList<Drone> Drones() => ((DronesServiceImpl)_game.Run.Launch!.GameplayScope!.Resolve<IDronesService>()).Drones;

    public void Dispose() => _game.Dispose();
}
