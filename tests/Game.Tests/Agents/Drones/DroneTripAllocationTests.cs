using System.Numerics;
using Brindlewick.Saltmere.Buildings;
using Brindlewick.Saltmere.Buildings.ConversionPoints;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Tests.App;

namespace Brindlewick.Saltmere.Tests.Agents.Drones;

/// <summary>
/// A drone's whole trip in the gameplay scene at rest, from home to a plant, on to a conversion point and back home,
/// through the game loop: once a trip has warmed its paths, every later one allocates nothing.
/// </summary>
public sealed class DroneTripAllocationTests
{
    private static readonly Vector3 NearHome = DroneRun.Home + new Vector3(1.5f, 0f, 0f);

    [Fact]
    public void A_warm_converting_trip_allocates_nothing()
    {
        using var run = DroneRun.Resting();
        run.Run.OpenSpawnerTiles();
        RestingGameplay.Quieten(run.Run);
        var sawmill = run.Run.Context.Scenes.FindObjectsOfType<ConversionPoint>().Single();
        run.Plant("Wood", NearHome);
        var drone = run.Drone(run.Data("Wood", capacity: 10, convertTo: "Planks", ratio: 0.5f));
        // The barn's drones rest with their root switched off; this one stays on.
        drone.Transform.SetParent(null);
        // The load goes into a stock of its own, as a shop at home would take it.
        var shop = run.Scope.Resolve<BuildingShopService>().Buildings[0].GetComponent<BuildingModelProvider>()!.BuildingKind;
        var stock = new ShopSourceReservesModel();
        var nearestToSawmill = float.PositiveInfinity;
        // Made once: a condition made at each trip would be bytes of the test's own.
        Func<bool> readyAtHome = () =>
        {
            nearestToSawmill = MathF.Min(nearestToSawmill, DroneRun.Horizontal(drone.Transform.Position, sawmill.Transform.Position));
            return drone.IsReadyToUnloadReserves;
        };

        // From the unload that lets the drone leave home to its return with the next load.
        long Trip()
        {
            Assert.True(run.StepUntil(60f, readyAtHome));
            Assert.True(drone.TryUnloadReserve(shop, stock));
            nearestToSawmill = float.PositiveInfinity;
            var before = GC.GetAllocatedBytesForCurrentThread();
            // It is still ready in the frame it is unloaded.
            run.Run.StepFrames(1);
            Assert.True(run.StepUntil(60f, readyAtHome));
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(5, drone.ReserveAmount);
            Assert.True(nearestToSawmill < 1f);
            return allocated;
        }

        for (var warm = 0; warm < 3; warm++) Trip();
        // A trip's analytics and changed stores are written by the auto-save and sent in the minute's batch.
        AutoSaveWarmUp.Run(run.Run);
        Assert.Equal(0L, Trip());
    }
}
