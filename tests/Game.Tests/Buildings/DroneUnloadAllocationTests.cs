using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Buildings.Barns;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Tests.Agents.Drones;
using Brindlewick.Saltmere.Tests.App;
using Brindlewick.Saltmere.Tests.Buildings.Shops;

namespace Brindlewick.Saltmere.Tests.Buildings;

/// <summary>
/// A drone unloading at home, the handlers of the home's drone trigger and the flights they start, in the resting
/// gameplay scene: once one unload of the kind has warmed them, every later one allocates nothing.
/// </summary>
public sealed class DroneUnloadAllocationTests
{
    private const float FlightSeconds = 4f;

    public enum Home
    {
        // The start bakery's stock starts empty (3 wheat a production): 7 complete two productions, two product flights.
        BakeryProducts,
        // 2 complete none: one reserve flight.
        BakeryReserves,
        Barn,
    }

    [Theory]
    [InlineData(Home.BakeryProducts, 7, 2)]
    [InlineData(Home.BakeryReserves, 2, 0)]
    [InlineData(Home.Barn, 4, 4)]
    public void A_warm_unload_at_home_and_its_flights_allocate_nothing(Home home, int load, int landed)
    {
        using var run = RestingGameplay.Start();
        var scope = run.Launch!.GameplayScope!;
        var wheat = run.Content.Ids.Named<ReserveKind>("Wheat");
        var bakery = scope.Resolve<BuildingShopService>().Buildings[0];
        var barn = run.Context.Scenes.FindObjectsOfType<BuildingBarnState>().Single();
        Component target = home == Home.Barn ? barn : bakery;
        var drone = BareDrones.Create(scope, target.Transform.Position + new Vector3(0f, 1f, 0f), new DroneData { ReserveKindToHarvest = wheat, Capacity = 10 });
        // The barn's drones rest with their root switched off; this one stays on.
        drone.Transform.SetParent(null);
        run.StepFrames(2);

        long Unload()
        {
            if (home == Home.Barn) barn.BarnReservesModel.SetAmount(wheat, 0);
            else
            {
                ShopRun.SetSource(bakery, 0);
                // As customers' buying takes it back down after the landings raised it.
                bakery.GetComponent<ShopProductionsCountView>()!.SetProductionsCount(0);
            }
            drone.SetReadyToUnloadReserves(false);
            drone.UploadReserveHarvested(wheat, load, drone.Transform);
            var before = GC.GetAllocatedBytesForCurrentThread();
            drone.SetReadyToUnloadReserves(true);
            run.StepSeconds(FlightSeconds);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(0, drone.ReserveAmount);
            return allocated;
        }

        // Unloads warm the flights and the texts, enough of them for the runtime to have compiled the paths' code for
        // good; the measured one comes in the next minute, once the minute's analytics batch has gone out and left its
        // lists sized.
        for (var warm = 0; warm < 8; warm++) Unload();
        // An unload changes stores the auto-save then writes.
        AutoSaveWarmUp.Run(run);
        Assert.Equal(0L, Unload());
        // What landed: the productions counted, or the barn's stock.
        Assert.Equal(landed, home == Home.Barn ? barn.BarnReservesModel.GetAmount(wheat) : bakery.GetComponent<ShopProductionsCountView>()!.ProductionsCount);
    }
}
