/*
 * Runs the default map game and checks the events that appear as a side effect of play, with no
 * tracking service called by the tests. Each test changes the game through payments, locker
 * progress, unlock flags, published messages or the player's position, steps frames where the
 * reaction takes time, then reads events by name from the run. Parameters are flattened into short
 * strings, so one comparison covers several values and, in the list checks, the order of events as
 * well.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Boosters;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Drones;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Player;
using Brindlewick.Saltmere.Tests.Map;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Tests.Analytics;

/// <summary>What the gameplay watchers report by themselves in the default game: tiles, zone lockers, map areas, spawners, boosters.</summary>
public sealed class GameplayWatcherEventsTests
{
    private static readonly Vector2Int Meadow = new(3, 3);
    private static readonly Vector2Int PineWoodsLocker = new(2, 4);

    [Fact]
    public void Tiles_unlocked_in_play_report_the_running_count_from_the_save_on_and_their_cost()
    {
        using var first = new MapGameRun();
        // The 100 offered exceeds the price, and the report carries the price: 10 here and 15 for
        // the next tile.
        first.Payments.ConsumeReserveAmount(Meadow, 100);
        first.Payments.ConsumeReserveAmount(new Vector2Int(5, 3), 100);
        Assert.Equal(["(3, 3) 1 10", "(5, 3) 2 15"], TileUnlocks(first));
        // The first run must quit before the second is built from it, since the second continues
        // its count.
        first.Run.Quit();

        using var next = new MapGameRun(first.Run);
        // Right after the second launch there are two unlocks, one for each tile opened before the
        // quit, so restoring saved tiles adds no extra report. The next tile then counts as the
        // third.
        Assert.Equal(2, TileUnlocks(next).Count);
        next.Payments.ConsumeReserveAmount(PineWoodsLocker, 100);

        Assert.Equal("(2, 4) 3 40", TileUnlocks(next)[^1]);
    }

    [Fact]
    public void An_open_zone_locker_reports_its_tile_each_condition_met_and_its_completion_once_each()
    {
        using var map = new MapGameRun();
        var lockers = map.Resolve<MapZoneLockersService>();
        var coins = map.Coins;
        var bread = map.Run.Content.Ids.Named<ProductId>("Bread");

        // The locker's own tile is paid for first, which opens the locker; progress is added to it
        // only afterwards.
        map.Payments.ConsumeReserveAmount(PineWoodsLocker, 100);
        // 150 coins meet the coin condition in a single step, while bread needs 5 and gets there
        // as 3 + 2. The sixth loaf comes after the condition is met and must not report it again.
        lockers.AddConsumedReserve(PineWoodsLocker, coins, 150);
        lockers.AddShopProduction(PineWoodsLocker, bread, 3);
        lockers.AddShopProduction(PineWoodsLocker, bread, 2);
        lockers.AddShopProduction(PineWoodsLocker, bread, 1);

        var created = Assert.Single(map.Run.EventParameters("MapZoneLockerCreated"));
        // The last figure is CustomersMin, here 0.
        Assert.Equal("(2, 4) {Consume: coins 150} {Produce: bread 5} 0", Describe(created));
        // The locker asks for no customers a minute, so that condition is met from the start and never reported.
        Assert.Equal(["(2, 4) Consumed_coins 150", "(2, 4) Earned_bread 5"],
            map.Run.EventParameters("MapZoneLockerConditionCompleted").Where(e => (string)e["TileCoordinate"]! == "(2, 4)")
                .Select(e => $"{e["TileCoordinate"]} {e["MapZoneLockerConditionTag"]} {e["Amount"]}"));
        // Completion must repeat the description given at creation, so the amounts are those
        // required, not those left or overpaid.
        Assert.Equal(Describe(created), Describe(Assert.Single(map.Run.EventParameters("MapZoneLockerCompleted"))));
    }

    [Fact]
    public void The_fair_reports_its_first_tile_and_its_completion_with_the_cost_of_its_three_cells()
    {
        using var map = new MapGameRun();
        var storage = map.Resolve<MapTilesStorageService>();

        // The flags written as a cheat would; the last tile waits for the stage sign's turn of the camera.
        foreach (var cell in new Vector2Int[] { new(6, 6), new(6, 7), new(7, 6) })
        {
            // The flag opens the cell without any payment, so the 420 reported at the end is the
            // price of the cells and not a sum spent.
            storage.GetOrAdd(cell).GetOrAdd<IsUnlockedModel>().WriteUnlock();
            // Each cell must be standing before the next is flagged, which keeps the unlocks in
            // order and makes (6, 6) the first tile of the area.
            Assert.True(map.Run.Host.StepUntil(() => map.Tiles.IsInstantiated(cell), map.Run.Host.FramesFor(30f)));
            map.Run.StepFrames(2);
        }

        // Assert.Single also proves that the second and third cells do not start the area again.
        var started = Assert.Single(map.Run.EventParameters("MapAreaStarted"));
        Assert.Equal("Seaside Fair (6, 6)", $"{started["MapAreaTitle"]} {started["TileCoordinate"]}");
        var unlocked = Assert.Single(map.Run.EventParameters("MapAreaUnlocked"));
        Assert.Equal("Seaside Fair 420", $"{unlocked["MapAreaTitle"]} {unlocked["UnlockCost"]}");
    }

    [Fact]
    public void The_road_stop_reports_its_registration_and_boosters_their_start_then_their_extension()
    {
        using var map = new MapGameRun(openSpawnerTiles: true);
        var messages = map.Resolve<IPublisher>();

        messages.Publish(new BoosterRequested(BoosterType.Sale, 30f, BoosterPurchaseKind.Free, BoosterStartSource.StaticInteractable));
        // No frame passes between the two messages, so the first 30-second sale is still running
        // and the second request is reported as an extension, with its own purchase kind and
        // source.
        messages.Publish(new BoosterRequested(BoosterType.Sale, 30f, BoosterPurchaseKind.RewardedVideo, BoosterStartSource.CountdownButton));
        map.Run.StepFrames(1);

        // Contains lets other spawners report their registration too.
        Assert.Contains("Road Stop", map.Run.EventParameters("CustomerSpawnerUnlocked").Select(e => (string)e["CustomerSpawnerTitle"]!));
        // Filtering the raw lines by prefix keeps both event names in one list, so the start is
        // also checked to come before the extension.
        Assert.Equal(["BoosterStarted Sale Free StaticInteractable", "BoosterDurationIncreased Sale RewardedVideo CountdownButton"],
            map.Run.EventFileLines().Where(e => ((string)e["name"]!).StartsWith("Booster", StringComparison.Ordinal))
                .Select(e => $"{e["name"]} {e["parameters"]!["BoosterType"]} {e["parameters"]!["BoosterPurchaseKind"]} {e["parameters"]!["BoosterStartSource"]}"));
    }

    [Fact]
    public void The_bakery_drone_paid_off_reports_its_shop_what_was_paid_and_its_spawner_tile()
    {
        using var map = new MapGameRun();
        var spawnerTile = new Vector2Int(5, 3);
        map.Payments.ConsumeReserveAmount(spawnerTile, 100);
        map.Run.StepSeconds(2f);
        // The spawner tile was opened and given two seconds first. Single() fails unless exactly
        // one drone payment spot is found in the scenes.
        var spot = map.Run.Context.Scenes.FindObjectsOfType<ShopDroneReservesConsumer>().Single();
        map.Reserves.AddReserveAmount(map.Coins, 150, ReserveAddPlacement.CheatEarn);

        // Moving the player onto the spot is what sets off the payment. It is given up to 20
        // seconds of frames, and the report must name the whole 150.
        map.Run.Context.Scenes.FindObjectsOfType<PlayerCharacterMarker>().Single().Transform.Position = spot.Transform.Position;
        Assert.True(map.Run.Host.StepUntil(() => map.Run.EventParameters("ShopDroneUnlock").Count > 0, map.Run.Host.FramesFor(20f)));

        var unlock = Assert.Single(map.Run.EventParameters("ShopDroneUnlock"));
        Assert.Equal("Bakery coins 150 (5, 3)", $"{unlock["ShopName"]} {unlock["ResourceKind"]} {unlock["Amount"]} {unlock["TileCoordinate"]}");
    }

    /// <summary>
    /// One string per unlock, in order: tile, running count, cost.
    /// </summary>
    private static List<string> TileUnlocks(MapGameRun map) =>
        map.Run.EventParameters("TileUnlocked").Select(e => $"{e["TileCoordinate"]} {e["TotalUnlockedTilesCount"]} {e["UnlockCost"]}").ToList();

    // "(x, y) {Group: name amount, …} … customersMin"
    private static string Describe(JObject locker) =>
        $"{locker["TileCoordinate"]} "
        + string.Join(" ", ((JObject)locker["Resources"]!).Properties()
            .Select(g => $"{{{g.Name}: {string.Join(", ", ((JObject)g.Value).Properties().Select(i => $"{i.Name} {i.Value}"))}}}"))
        + $" {locker["CustomersMin"]}";
}
