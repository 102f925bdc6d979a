using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Physics;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Player;
using Brindlewick.Saltmere.Tests.Map;
using R3;

namespace Brindlewick.Saltmere.Tests.Agents.Customers;

public sealed class CustomerCycleGameRunTests
{
    private static readonly Vector2Int Meadow = new(3, 3);

    [Fact]
    public void Fed_bakery_customers_by_bus_pay_coins_that_pay_a_tile_and_all_of_it_is_saved_after_a_restart()
    {
        using var first = new MapGameRun();
        var shop = first.Resolve<BuildingShopService>().Buildings[0];
        var player = first.Run.Context.Scenes.FindObjectsOfType<PlayerCharacterMarker>().Single();
        var wheat = first.Run.Content.Ids.Named<ReserveKind>("Wheat");
        var dropped = 0;
        using var drops = first.Messages.Receive<CustomerSpawnMessage>().Subscribe(_ => dropped++);

        // Stands in for the harvest: the player carries wheat and feeds the bakery by standing at it.
        first.Reserves.AddReserveAmount(wheat, 30, ReserveAddPlacement.CheatEarn);
        var trigger = shop.GetComponentInChildren<PlayerTrigger>()!;
        player.Transform.Position = trigger.Transform.TransformPoint(trigger.GetComponent<BoxCollider>()!.Center) with { Y = 0f };
        var source = shop.Model.First<ShopSourceReservesModel>();
        Assert.True(first.Run.Host.StepUntil(() => source.Amount >= 9, first.Run.Host.FramesFor(20f)));
        player.Transform.Position = new Vector3(24f, 0f, 30f);

        var coins = first.Reserves.GetReserveAmountProp(first.Coins);
        var before = coins.CurrentValue;
        Assert.True(first.Run.Host.StepUntil(() => coins.CurrentValue > before, first.Run.Host.FramesFor(90f)));
        Assert.True(dropped > 0);

        var cost = first.Payments.GetReserveAmountToBeConsumedProp(Meadow).CurrentValue;
        Assert.True(coins.CurrentValue >= cost);
        first.Payments.ConsumeReserveAmount(Meadow, cost);
        Assert.True(first.Unlocks.IsTileUnlocked(Meadow));
        first.Run.StepFrames(2);
        var saved = coins.CurrentValue;
        first.Run.Quit();

        using var next = new MapGameRun(first.Run);
        Assert.True(next.Unlocks.IsTileUnlocked(Meadow));
        Assert.Equal(saved, next.Reserves.GetReserveAmountProp(next.Coins).CurrentValue);
    }
}
