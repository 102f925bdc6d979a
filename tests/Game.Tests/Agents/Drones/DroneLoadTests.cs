/*
 * Covers a drone's load arithmetic and its unloading into a shop, by calling the methods directly
 * without stepping frames. The Drone helper builds one with a wheat harvest kind and a given
 * capacity and ratio; each test loads it, acts once and compares the amounts.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Ai.Drones;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Persistence.Model;

namespace Brindlewick.Saltmere.Tests.Agents.Drones;

/// <summary>A drone's conversion and its unload into a shop's stock, on a drone made without a game around it.</summary>
public sealed class DroneLoadTests
{
    private static readonly ReserveKind Wheat = new("Wheat", "6c2d9d0e-1f0b-4c55-8f0e-2a1b3c4d5e01");
    private static readonly BuildingKind Bakery = new("Bakery", "6c2d9d0e-1f0b-4c55-8f0e-2a1b3c4d5e02");

    /// <summary>
    /// The products are 2.5, 0.75 and 10.5, so each case has a fraction to drop; 0.75 becomes 0,
    /// which leaves a small load with nothing.
    /// </summary>
    [Theory]
    [InlineData(10, 0.25f, 2)]
    [InlineData(3, 0.25f, 0)]
    [InlineData(7, 1.5f, 10)]
    public void Converting_floors_the_ratio_times_the_load(int load, float ratio, int converted)
    {
        var drone = Drone(capacity: 20, ratio);
        drone.UploadReserveHarvested(Wheat, load, drone.Transform);

        drone.ConvertReserve();

        Assert.Equal(converted, drone.ReserveAmount);
    }

    /// <summary>
    /// The stock starts at 5. An empty drone or one not ready leaves it at 5 and keeps its load; a
    /// ready drone with 4 units brings it to 9 and ends at 0.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, 5)]
    [InlineData(4, false, false, 5)]
    [InlineData(4, true, true, 9)]
    public void Only_a_loaded_drone_waiting_at_home_unloads_its_whole_load_into_a_shop(int load, bool ready, bool unloaded, int stock)
    {
        var drone = Drone(capacity: 10);
        drone.UploadReserveHarvested(Wheat, load, drone.Transform);
        drone.SetReadyToUnloadReserves(ready);
        var source = new ShopSourceReservesModel();
        source.ChangeAmountByValue(5);

        Assert.Equal(unloaded, drone.TryUnloadReserve(Bakery, source));
        Assert.Equal((stock, unloaded ? 0 : load), (source.Amount, drone.ReserveAmount));
    }

    // Outside a scene the drone never wakes, so it needs neither the registry nor the trackers.
    private static Drone Drone(int capacity, float ratio = 0.25f)
    {
        var drone = new GameObject("Drone").AddComponent<Drone>();
        // The ratio matters only to the conversion test; unloading moves the load unconverted, so
        // that test keeps the default.
        drone.Construct(null!, null!, null!, new DroneData { ReserveKindToHarvest = Wheat, Capacity = capacity, ConversionRatio = ratio, CapacityFillSeconds = 5 },
            null!, System.Numerics.Vector3.Zero);
        return drone;
    }
}
