/*
 * Lets a drone run inside the started game and checks what it has done after a span of game time.
 * Each test places plants and creates a drone through the shared helper, then steps the loop for
 * fixed seconds or until a condition holds, with a time limit that fails the test. Results are
 * read from outside the drone: its load, its position, the plant in its storage component and its
 * animation state. xUnit builds a new instance for each test, so no plant or drone carries over to
 * the next one.
 */
using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Saltmere.Ai.Drones;
using Brindlewick.Saltmere.Buildings.ConversionPoints;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Utils.GameTime;

namespace Brindlewick.Saltmere.Tests.Agents.Drones;

/// <summary>
/// One drone's working cycle through the game loop at 60 frames a second: choosing a plant, harvesting at its fill
/// rate, converting at a matching point, waiting to be unloaded at home.
/// </summary>
public sealed class DroneTasksGameRunTests : IDisposable
{
    /// <summary>
    /// It lies 1.5 units from home, inside the 2 units within which the helper's drones look for
    /// plants. Tests that shift it must stay under that limit: 0.5 along z gives about 1.58.
    /// </summary>
    private static readonly Vector3 NearHome = DroneRun.Home + new Vector3(1.5f, 0f, 0f);

    private readonly DroneRun _run = new();

    [Fact]
    public void Without_a_plant_of_its_kind_near_home_the_drone_waits_there_and_takes_one_as_soon_as_it_grows()
    {
        var drone = _run.Drone(_run.Data("Wheat"));
        // The berries are in reach but of the wrong kind, so an idle drone here shows that kind
        // counts as well as distance.
        _run.Plant("Berries", NearHome);
        _run.Run.StepSeconds(4f);
        Assert.True(DroneRun.Horizontal(drone.Transform.Position, DroneRun.Home) < 0.5f);
        Assert.Null(drone.GetComponent<DroneHarvestableStorage>()!.Harvestable);

        var wheat = _run.Plant("Wheat", NearHome + new Vector3(0f, 0f, 0.5f));

        Assert.True(_run.StepUntil(3f, () => drone.ReserveAmount > 0));
        Assert.Same(wheat, drone.GetComponent<DroneHarvestableStorage>()!.Harvestable);
    }

    [Fact]
    public void Every_candidate_near_home_can_be_chosen()
    {
        // The three plants stand at z offsets 0, 0.4 and 0.8; the farthest is about 1.7 units from
        // home, so all of them are candidates.
        var plants = Enumerable.Range(0, 3).Select(i => _run.Plant("Wheat", NearHome + new Vector3(0f, 0f, i * 0.4f))).ToList();
        var chosen = new HashSet<object>();

        // The choice varies between drones, so the loop samples until each plant has been seen.
        // With an even choice among three, missing one in 40 attempts has a chance of about 3 ×
        // (2/3)^40, well under one in a million.
        for (var attempt = 0; attempt < 40 && chosen.Count < plants.Count; attempt++)
        {
            var drone = _run.Drone(_run.Data("Wheat"));
            // Two frames are enough for a new drone to have stored its choice; it need not reach
            // the plant.
            _run.Run.StepFrames(2);
            chosen.Add(drone.GetComponent<DroneHarvestableStorage>()!.Harvestable!);
            drone.GameObject.Destroy();
        }

        Assert.Equal(plants.Count, chosen.Count);
    }

    [Fact]
    public void A_drone_harvests_two_units_a_second_at_capacity_10_over_5_seconds_and_leaves_once_full()
    {
        var plant = _run.Plant("Wheat", NearHome);
        var drone = _run.Drone(_run.Data("Wheat", capacity: 10, fillSeconds: 5));
        Assert.True(_run.StepUntil(10f, () => drone.ReserveAmount > 0));

        _run.Run.StepSeconds(2f);
        // Ten units over 5 seconds is 2 a second. The first unit is already aboard when the 2
        // seconds start, so 1 + 4 = 5 is expected, with one unit of slack either way for frame
        // timing.
        Assert.InRange(drone.ReserveAmount, 4, 6);
        Assert.True(_run.StepUntil(4f, () => drone.ReserveAmount == 10));
        Assert.True(plant.Feedbacks >= 3);
        // It hovers a second with the load, then flies back.
        _run.Run.StepSeconds(0.9f);
        // After 0.9 seconds the one-second hover is not over, so the drone must still be above the
        // plant; the next wait then sees it leave.
        Assert.True(DroneRun.Horizontal(drone.Transform.Position, plant.Transform.Position) < 0.2f);
        Assert.True(_run.StepUntil(2f, () => DroneRun.Horizontal(drone.Transform.Position, plant.Transform.Position) > 0.2f));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Harvest_particles_fly_from_the_plant_only_while_no_shop_upgrade_screen_is_open(bool upgradeMode, bool particles)
    {
        var plant = _run.Plant("Wheat", NearHome);
        // The mode is set before the drone exists, so the whole harvest runs under it.
        _run.Scope.Resolve<ShopUpgradeModeActivationService>().SetUpgradeModeActive(upgradeMode);
        var drone = _run.Drone(_run.Data("Wheat"));
        var seen = false;

        Assert.True(_run.StepUntil(10f, () =>
        {
            // Particles show up as children of the plant, which has none of its own. They are
            // looked for at each check of the condition and remembered, because they may be gone
            // again when the third unit arrives.
            seen |= plant.Transform.ChildCount > 0;
            return drone.ReserveAmount >= 3;
        }));

        Assert.Equal(particles, seen);
    }

    [Fact]
    public void At_a_plant_that_is_regrowing_the_drone_sleeps_and_harvests_again_when_it_can()
    {
        var plant = _run.Plant("Wheat", NearHome);
        plant.IsHarvestable = false;
        var drone = _run.Drone(_run.Data("Wheat"));
        // The animation component reports the hash of its last trigger, so the name has to be
        // hashed for the comparison.
        Assert.True(_run.StepUntil(10f, () => drone.GetComponent<DroneAnimations>()!.State == Animator.StringToHash(DroneAnimations.SleepName)));
        _run.Run.StepSeconds(3f);
        Assert.Equal(0, drone.ReserveAmount);

        plant.IsHarvestable = true;

        Assert.True(_run.StepUntil(2f, () => drone.ReserveAmount > 0));
    }

    [Fact]
    public void A_full_drone_waits_at_home_ready_with_its_load_where_no_building_takes_it()
    {
        _run.Plant("Wheat", NearHome);
        var drone = _run.Drone(_run.Data("Wheat"));

        Assert.True(_run.StepUntil(20f, () => drone.IsReadyToUnloadReserves));
        // Nothing unloads the drone, so the extra seconds show that readiness and load last rather
        // than appear for one frame.
        _run.Run.StepSeconds(3f);

        Assert.True(drone.IsReadyToUnloadReserves);
        Assert.Equal(10, drone.ReserveAmount);
        Assert.True(DroneRun.Horizontal(drone.Transform.Position, DroneRun.Home) < 0.5f);
        Assert.Equal(Animator.StringToHash(DroneAnimations.SleepWithBoxName), drone.GetComponent<DroneAnimations>()!.State);
    }

    [Fact]
    public void A_converting_drone_takes_its_load_to_a_matching_point_and_brings_home_the_converted_amount()
    {
        _run.Run.OpenSpawnerTiles();
        var sawmill = _run.Run.Context.Scenes.FindObjectsOfType<ConversionPoint>().Single();
        _run.Plant("Wood", NearHome);
        var drone = _run.Drone(_run.Data("Wood", capacity: 10, convertTo: "Planks", ratio: 0.5f));
        // Starting at infinity lets the first measured distance replace it. The minimum has to be
        // gathered during the flight, since the drone is back home by the time the wait ends.
        var nearestToSawmill = float.PositiveInfinity;

        Assert.True(_run.StepUntil(40f, () =>
        {
            nearestToSawmill = MathF.Min(nearestToSawmill, DroneRun.Horizontal(drone.Transform.Position, sawmill.Transform.Position));
            return drone.IsReadyToUnloadReserves;
        }));

        // Ten wood at a ratio of 0.5 come home as 5 planks.
        Assert.Equal(5, drone.ReserveAmount);
        Assert.True(nearestToSawmill < 1f);
    }

    [Fact]
    public void A_converting_drone_without_a_matching_point_waits_with_its_load_and_never_goes_home()
    {
        _run.Plant("Wheat", NearHome);
        // The ratio stays at its default of 0.25, so a conversion would change the load; the 10
        // checked below means that none took place.
        var drone = _run.Drone(_run.Data("Wheat", convertTo: "Planks"));

        Assert.True(_run.StepUntil(20f, () => drone.ReserveAmount == 10));
        _run.Run.StepSeconds(15f);

        Assert.Equal(10, drone.ReserveAmount);
        Assert.False(drone.IsReadyToUnloadReserves);
    }

    [Fact]
    public void While_the_game_is_paused_the_drone_stands_still()
    {
        _run.Plant("Wheat", NearHome);
        var drone = _run.Drone(_run.Data("Wheat"));
        Assert.True(_run.StepUntil(10f, () => drone.ReserveAmount > 0));
        var pause = _run.Scope.Resolve<IGamePauseService>();

        pause.RetainPause(this);
        // Load and position are taken after the pause begins and compared exactly, so even one
        // frame of movement would fail.
        var (load, position) = (drone.ReserveAmount, drone.Transform.Position);
        _run.Run.StepSeconds(5f);
        Assert.Equal((load, position), (drone.ReserveAmount, drone.Transform.Position));
        pause.ReleasePause(this);

        // At 2 units a second the next one is due within half a second, so one second proves that
        // harvesting goes on after the release.
        Assert.True(_run.StepUntil(1f, () => drone.ReserveAmount > load));
    }

    public void Dispose() => _run.Dispose();
}
