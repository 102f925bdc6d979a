/*
 * Puts one zone locker into a layout of its own inside a real game run and records what
 * MapZoneLockersStateTracker reports about it. The customers' rate is scripted, so the test
 * decides when that condition is met. Locker builds the cell, and ScriptedRate feeds the service.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Analytics;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Tests.Map;
using Brindlewick.Saltmere.Tests.Support;
using Brindlewick.Utils.Analytics;
using R3;

namespace Brindlewick.Saltmere.Tests.Analytics;

/// <summary>A zone locker of a layout of the test's own on the default map's cell (2, 4): how it is described and which conditions report.</summary>
public sealed class ZoneLockerReportsTests
{
    private static readonly Vector2Int Cell = new(2, 4);
    private const string Coins = "f8e4ee12-e8c8-4d15-8c2b-70acf9b2d6fb";
    private const string Bread = "1ccbab75-c513-465d-901a-4ebe62f99517";

    [Fact]
    public void Two_deliveries_of_one_kind_are_described_as_one_sum_and_a_customers_rate_met_at_the_start_never_reports()
    {
        using var map = new MapGameRun();
        var scope = map.Run.Launch!.GameplayScope!;
        var rate = new ScriptedRate();
        // 4 already meets the minimum of 3 and is set before the services exist, so the condition
        // is met from the start.
        rate.CustomersPerMinute.Value = 4;
        var layout = new MapModel(new Vector2Int(9, 9), [Locker(customersMin: 3,
            [new MapZoneLockerItemConditionModel(Coins, 100), new MapZoneLockerItemConditionModel(Coins, 50)],
            [new MapZoneLockerItemConditionModel(Bread, 5)])]);
        var lockers = scope.Instantiate<MapZoneLockersService>(rate, layout);
        var analytics = new RecordedAnalytics();
        var tracker = scope.Instantiate<MapZoneLockersStateTracker>((IAnalyticsService)analytics, lockers, layout);
        tracker.Initialize();

        // The rate falls below 3 and climbs past it again. A tracker that reported each crossing
        // would add an event here and break the Single below.
        rate.CustomersPerMinute.Value = 1;
        rate.CustomersPerMinute.Value = 6;
        map.Payments.ConsumeReserveAmount(Cell, 100);

        var (key, message) = Assert.Single(analytics.Reported);
        Assert.Equal("MapZoneLockerCreated", key);
        Assert.Equal(["TileCoordinate", "Resources", "CustomersMin"], message!.Keys);
        var resources = (Dictionary<string, Dictionary<string, int>>)message["Resources"];
        // The two coin deliveries, 100 and 50, merge into 150 under one name, and consumed and
        // produced kinds stay in separate groups.
        Assert.Equal("Consume: coins 150; Produce: bread 5",
            string.Join("; ", resources.Select(g => $"{g.Key}: " + string.Join(", ", g.Value.Select(i => $"{i.Key} {i.Value}")))));
        Assert.Equal(3, message["CustomersMin"]);
        tracker.Dispose();
        lockers.Dispose();
    }

    /// <summary>
    /// Only the customers' minimum and the two item lists vary; the rest of the cell is fixed.
    /// </summary>
    private static CellModel Locker(int customersMin, MapZoneLockerItemConditionModel[] consumptions, MapZoneLockerItemConditionModel[] productions) =>
        new(Cell, 40, null, null, null, 0, 0, 0, false, new MapZoneLockerModel(3, "ce4926fe-1b7b-4aa3-8470-59edf8cea472", customersMin,
            consumptions, productions), GeneratorSpawnerModel.CreateEmpty(), ShopDroneSpawnerModel.CreateEmpty(), NeighborSide.None);

    private sealed class ScriptedRate : IMapZoneLockerCustomersRateSource
    {
        public ReactiveProperty<int> CustomersPerMinute { get; } = new(0);

        /// <summary>
        /// The service sees a read-only view of the same property, so a value the test sets reaches
        /// its subscribers at once.
        /// </summary>
        ReadOnlyReactiveProperty<int> IMapZoneLockerCustomersRateSource.CustomersPerMinute => CustomersPerMinute;
    }
}
