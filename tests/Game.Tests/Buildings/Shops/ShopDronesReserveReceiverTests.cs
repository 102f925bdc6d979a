/*
 * Places drones above the start bakery and checks how their wheat reaches its source stock, the
 * shown production count and the analytics events. The tests empty the source stock first where
 * they compare amounts, so what is found there came from the drone. BareDrones.Loaded gives a
 * drone that unloads, BareDrones.Create one that does not yet, and DronesFactory a working one
 * that harvests for itself.
 */
using System.Numerics;
using Brindlewick.Saltmere.Ai.Drones;
using Brindlewick.Saltmere.Ai.Drones.Templates;
using Brindlewick.Saltmere.Buildings.Barns;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Tests.Agents.Drones;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Tests.Buildings.Shops;

/// <summary>The start bakery (3 wheat a production) taking a drone's load into its source stock.</summary>
public sealed class ShopDronesReserveReceiverTests : IDisposable
{
    private readonly ShopRun _shops = new();

    /// <summary>
    /// The expected count is the load divided by 3, rounded down: 7 wheat make 2 productions and
    /// the odd 1 stays in stock, while 2 wheat make none.
    /// </summary>
    [Theory]
    [InlineData(2, false, 0)]
    [InlineData(6, false, 2)]
    [InlineData(7, true, 2)]
    [InlineData(2, true, 0)]
    public void A_waiting_drone_unloads_whole_and_each_completed_production_moves_the_count_by_one(int load, bool upgradeMode, int counted)
    {
        var shop = _shops.StartShop;
        ShopRun.SetSource(shop, 0);
        var countView = shop.GetComponent<ShopProductionsCountView>()!;
        _shops.Scope.Resolve<ShopUpgradeModeActivationService>().SetUpgradeModeActive(upgradeMode);
        _shops.Run.StepFrames(1);
        // Read after a frame with the emptied stock, so the later difference comes from the
        // drone's load alone.
        var before = countView.ProductionsCount;

        var drone = BareDrones.Loaded(_shops.Scope, shop.Transform.Position + new Vector3(0f, 1f, 0f),
            new DroneData { ReserveKindToHarvest = _shops.Wheat, Capacity = 10 }, load);
        _shops.Run.StepFrames(2);

        Assert.Equal((load, 0), (shop.Model.First<ShopSourceReservesModel>().Amount, drone.ReserveAmount));
        // In upgrade mode the count must have its final value within these two frames; otherwise
        // it is checked just after the 4 s below.
        if (upgradeMode) Assert.Equal(before + counted, countView.ProductionsCount);
        _shops.Run.StepSeconds(4f);
        Assert.Equal(before + counted, countView.ProductionsCount);
    }

    [Fact]
    public void A_working_drone_at_home_on_the_bakery_s_mark_feeds_the_bakery_with_its_wheat()
    {
        var shop = _shops.StartShop;
        ShopRun.SetSource(shop, 0);
        var mark = shop.GetComponentInChildren<ShopDroneSpawnMark>()!.Transform;
        // The first configured drone that harvests wheat, so the expected load follows the game's
        // data.
        var data = _shops.Scope.Resolve<ShopDroneConfigsData>().Bindings.Select(b => b.DroneData).First(d => d.ReserveKindToHarvest == _shops.Wheat);
        var drone = _shops.Scope.Resolve<DronesFactory>().Create(new DroneParams(mark.Position, mark.Rotation, data, DroneTemplate.Build(_shops.Run.Content)));

        Assert.True(_shops.Run.Host.StepUntil(() => shop.Model.First<ShopSourceReservesModel>().Amount > 0, _shops.Run.Host.FramesFor(40f)));

        // Stepping stopped in the first frame with any stock, so finding the full capacity shows
        // that the load arrives in one go.
        Assert.Equal(data.Capacity, shop.Model.First<ShopSourceReservesModel>().Amount);
        Assert.Equal(0, drone.ReserveAmount);
    }

    [Fact]
    public void A_drone_not_yet_home_keeps_its_load()
    {
        var shop = _shops.StartShop;
        ShopRun.SetSource(shop, 0);
        var drone = BareDrones.Create(_shops.Scope, shop.Transform.Position + new Vector3(0f, 1f, 0f),
            new DroneData { ReserveKindToHarvest = _shops.Wheat, Capacity = 10 });
        // The drone hovers where the unloading ones do and carries wheat the bakery takes; being
        // there with a load is not enough to unload.
        drone.UploadReserveHarvested(_shops.Wheat, 5, drone.Transform);

        _shops.Run.StepFrames(5);

        Assert.Equal((0, 5), (shop.Model.First<ShopSourceReservesModel>().Amount, drone.ReserveAmount));
    }

    [Fact]
    public void An_unload_is_reported_in_the_minute_batch_of_town_consume_under_the_shop_as_the_drone_s()
    {
        var shop = _shops.StartShop;
        BareDrones.Loaded(_shops.Scope, shop.Transform.Position + new Vector3(0f, 1f, 0f),
            new DroneData { ReserveKindToHarvest = _shops.Wheat, Capacity = 10 }, 4);

        // The batch goes out by the minute, so 70 s leaves room for one to be written.
        Assert.True(_shops.Run.Host.StepUntil(() => TownConsume().Count > 0, _shops.Run.Host.FramesFor(70f)));

        var units = Assert.Single(TownConsume())["Bakery"]!;
        // Looks for a matching entry and does not compare the whole list, so other consumption in
        // the same batch does not matter.
        Assert.Contains(units, u => (string)u["Party"]! == "Drone" && (string)u["Kind"]! == "wheat" && (int)u["Amount"]! == 4);
    }

    /// <summary>
    /// Reads the event lines afresh on each call, which lets the wait above notice a batch as soon
    /// as it appears.
    /// </summary>
    private List<JObject> TownConsume() =>
        _shops.Run.EventFileLines().Where(e => (string)e["name"]! == "TownConsume").Select(e => (JObject)e["parameters"]!).ToList();

    public void Dispose() => _shops.Dispose();
}
