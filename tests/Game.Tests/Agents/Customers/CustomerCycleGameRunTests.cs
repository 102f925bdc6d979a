/*
 * Plays the game's main loop in one go: wheat is chopped, the bakery is fed, customers pay coins,
 * the coins buy a tile, and a second run started from the first finds both the tile and the
 * balance. Each stage needs the result of the one before, so the order of the steps matters. The
 * player is moved by setting its position, and each wait has a time limit that fails the test if
 * its stage stalls.
 */
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Physics;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Interactables.Plants;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Tests.Map;
using R3;

namespace Brindlewick.Saltmere.Tests.Agents.Customers;

public sealed class CustomerCycleGameRunTests
{
    private static readonly Vector2Int Meadow = new(3, 3);
    private static readonly Vector2Int WheatField = new(3, 4);

    [Fact]
    public void Chopped_wheat_fed_to_the_bakery_brings_customers_by_bus_who_pay_coins_that_pay_a_tile_and_all_of_it_is_saved_after_a_restart()
    {
        using var first = new MapGameRun(openSpawnerTiles: true);
        var shop = first.Resolve<BuildingShopService>().Buildings[0];
        var player = first.Run.Context.Scenes.FindObjectsOfType<PlayerCharacterMarker>().Single();
        var wheat = first.Run.Content.Ids.Named<ReserveKind>("Wheat");
        var dropped = 0;
        using var drops = first.Messages.Receive<CustomerSpawnMessage>().Subscribe(_ => dropped++);

        // The player chops the start wheat field crop by crop, then feeds the bakery by standing at it.
        var held = first.Reserves.GetReserveAmountProp(wheat);
        // The crops are listed once, before any is chopped, because their Hp and InitialHp are
        // read again later.
        var crops = first.Run.Context.Scenes.FindObjectsOfType<ChoppablePlant>()
            .Where(p => p.ReserveKind.Equals(wheat) && MapInstantiator.CalculateTileCoordinate(p.Transform.Position) == WheatField).ToList();
        Assert.NotEmpty(crops);
        foreach (var crop in crops)
        {
            // The height is set to zero so that the player stands on the ground, whatever the
            // height of the crop's own origin.
            player.Transform.Position = crop.Transform.Position with { Y = 0f };
            Assert.True(first.Run.Host.StepUntil(() => crop.Hp <= 0f, first.Run.Host.FramesFor(6f)));
        }
        // One wheat is expected for each hit point the crops started with. The wait after it
        // allows for wheat that reaches the reserve some time after the last hit.
        var chopped = crops.Sum(c => c.InitialHp);
        Assert.True(first.Run.Host.StepUntil(() => held.CurrentValue >= chopped, first.Run.Host.FramesFor(5f)));

        var trigger = shop.GetComponentInChildren<PlayerTrigger>()!;
        // The collider's centre is in the trigger's local space, so it has to be turned into a
        // world position before the player can be put there.
        player.Transform.Position = trigger.Transform.TransformPoint(trigger.GetComponent<BoxCollider>()!.Center) with { Y = 0f };
        var source = shop.Model.First<ShopSourceReservesModel>();
        // Both sides are checked: the player has nearly run out of wheat, and the shop has taken
        // at least 9 in.
        Assert.True(first.Run.Host.StepUntil(() => held.CurrentValue < 3 && source.Amount >= 9, first.Run.Host.FramesFor(20f)));
        player.Transform.Position = new Vector3(24f, 0f, 30f);

        var coins = first.Reserves.GetReserveAmountProp(first.Coins);
        var before = coins.CurrentValue;
        Assert.True(first.Run.Host.StepUntil(() => coins.CurrentValue > before, first.Run.Host.FramesFor(90f)));
        Assert.True(dropped > 0);

        // The cost is the amount still to be paid for the tile. The coins must cover it before the
        // payment, or the purchase would not show that customers' money suffices.
        var cost = first.Payments.GetReserveAmountToBeConsumedProp(Meadow).CurrentValue;
        Assert.True(coins.CurrentValue >= cost);
        first.Payments.ConsumeReserveAmount(Meadow, cost);
        Assert.True(first.Unlocks.IsTileUnlocked(Meadow));
        first.Run.StepFrames(2);
        // The balance is read after the payment and before quitting, so the second run is compared
        // with what was left, not with what was earned.
        var saved = coins.CurrentValue;
        first.Run.Quit();

        using var next = new MapGameRun(first.Run);
        Assert.True(next.Unlocks.IsTileUnlocked(Meadow));
        Assert.Equal(saved, next.Reserves.GetReserveAmountProp(next.Coins).CurrentValue);
    }
}
