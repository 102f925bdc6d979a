/*
 * Exercises zone lockers both through direct calls to their service and through the running game,
 * where payments, messages and the player's position feed the same progress. Each test starts its
 * own map run. Tests that need the locker's view or its production counting first pay 50 to unlock
 * the gate cell. Results are read back as completion, hints and progress properties, whose order
 * is coins for the deliveries, then bread and jam for the productions.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Gameplay.Reserves;
using R3;

namespace Brindlewick.Saltmere.Tests.Map;

/// <summary>The zone lockers of the default map: their conditions, completion, hints and the errors of their service.</summary>
public sealed class MapZoneLockersTests
{
    // The Windy Fields gate: 100 coins, 5 bread, 3 jam and 10 customers a minute.
    private static readonly Vector2Int FieldsGate = new(6, 4);

    [Fact]
    public async Task A_zone_waits_for_its_lockers_deliveries_productions_and_customer_rate()
    {
        using var map = new MapGameRun();
        var rate = new ScriptedRate();
        // Built with the scripted rate as an argument, not resolved as in the other tests, so the
        // test alone decides how many customers a minute the locker sees.
        var lockers = map.Run.Launch!.GameplayScope!.Instantiate<MapZoneLockersService>(rate);
        var coins = map.Coins;
        var bread = map.Run.Content.Ids.Named<ProductId>("Bread");
        var jam = map.Run.Content.Ids.Named<ProductId>("Jam");
        // The wait begins before any progress is made, so it can end only if the service reacts to
        // later changes.
        var completion = lockers.TryWaitForLockerCompletionAsync(FieldsGate, CancellationToken.None);
        using var completed = lockers.CreateLockerCompletedProp(FieldsGate);

        lockers.AddConsumedReserve(FieldsGate, coins, 100);
        lockers.AddShopProduction(FieldsGate, bread, 5);
        Assert.False(completion.IsCompleted);
        lockers.AddShopProduction(FieldsGate, jam, 3);
        // Deliveries and productions are complete by now; 9 is one short of the 10 needed, so the
        // rate alone holds the locker back.
        rate.CustomersPerMinute.Value = 9;
        Assert.False(completion.IsCompleted);
        Assert.False(lockers.IsLockerCompleted(FieldsGate));

        rate.CustomersPerMinute.Value = 10;
        // The status is read before the await to show that the task finished within the assignment
        // above; awaiting first would hide a late completion.
        Assert.Equal(TaskStatus.RanToCompletion, completion.Status);
        Assert.True(await completion);
        Assert.True(completed.CurrentValue);
        // The task ends once, but the property keeps following the rate and turns false again when
        // it drops below 10.
        rate.CustomersPerMinute.Value = 2;
        Assert.False(completed.CurrentValue);

        var woods = lockers.TryWaitForLockerCompletionAsync(new Vector2Int(2, 4), CancellationToken.None);
        // Disposing the service ends a pending wait with false, so a caller is neither left
        // hanging nor told that the locker was completed.
        lockers.Dispose();
        Assert.False(await woods);
    }

    [Fact]
    public void Hints_name_the_open_deliveries_the_player_can_pay_with_what_they_still_lack()
    {
        using var map = new MapGameRun();
        var lockers = map.Resolve<MapZoneLockersService>();
        var hints = new List<MapZoneLockerConsumeHint>();
        map.Reserves.AddReserveAmount(map.Coins, 500, ReserveAddPlacement.CheatEarn);

        lockers.AddConsumedReserve(FieldsGate, map.Coins, 30);
        lockers.GetConsumeHints(FieldsGate, hints);
        // 100 needed less 30 delivered leaves 70. Bread and jam give no hint, as they are produced
        // and not paid in.
        Assert.Equal([new MapZoneLockerConsumeHint(map.Coins, 70)], hints);

        // 30 + 90 = 120 overshoots the 100 needed. The list still holds the earlier hint, so the
        // call must clear it, and the progress stops at 1 instead of reaching 1.2.
        lockers.AddConsumedReserve(FieldsGate, map.Coins, 90);
        lockers.GetConsumeHints(FieldsGate, hints);
        Assert.Empty(hints);
        Assert.Equal(1f, lockers.GetReserveConsumptionStates(FieldsGate)[0].GetProgressProp().CurrentValue.Value);
    }

    [Fact]
    public void A_cell_without_a_locker_is_complete_and_the_service_refuses_what_is_no_cell_or_a_negative_amount()
    {
        using var map = new MapGameRun();
        var lockers = map.Resolve<MapZoneLockersService>();

        // A real cell without a locker counts as complete and has no conditions, whereas (0, 0) is
        // no cell at all and throws.
        Assert.True(lockers.IsLockerCompleted(new Vector2Int(4, 4)));
        Assert.Empty(lockers.GetReserveConsumptionStates(new Vector2Int(4, 4)));
        Assert.Equal("(0, 0) is not bound to any cell.",
            Assert.Throws<InvalidOperationException>(() => lockers.GetShopProductionStates(new Vector2Int(0, 0))).Message);
        var negative = Assert.Throws<ArgumentOutOfRangeException>(() => lockers.AddConsumedReserve(FieldsGate, map.Coins, -1));
        Assert.Equal("itemAmount", negative.ParamName);
        // Only the start is compared, because this exception type appends the parameter name to
        // its message.
        Assert.StartsWith("Amount is negative", negative.Message);
    }

    [Fact]
    public void The_unlock_and_payment_services_name_a_coordinate_that_is_no_cell()
    {
        using var map = new MapGameRun();

        var flag = Assert.Throws<ArgumentOutOfRangeException>(() => map.Unlocks.GetTileUnlockedProp(new Vector2Int(0, 0)));
        Assert.Equal("tileCoordinate", flag.ParamName);
        // InvalidOperationException has no ParamName, so here the whole message is the parameter's
        // name.
        Assert.Equal("tileCoordinate", Assert.Throws<InvalidOperationException>(() => map.Payments.GetReserveAmountToBeConsumedProp(new Vector2Int(9, 9))).Message);
        Assert.True(map.Unlocks.IsZoneTilesUnlocked(42));
    }

    [Fact]
    public void A_locker_shows_its_conditions_on_its_tile_and_goes_when_its_whole_zone_is_unlocked_by_other_means()
    {
        using var map = new MapGameRun();
        map.Payments.ConsumeReserveAmount(FieldsGate, 50);
        map.Run.StepFrames(2);
        var view = map.Run.Context.Scenes.FindObjectsOfType<MapZoneLockerView>().Single();
        // The labels follow the order of the conditions: coins, bread, jam. The customer rate has
        // a view of its own.
        Assert.Equal(["0/100", "0/5", "0/3"], view.ItemConditionViews.Select(v => v.AmountLabel!.Text));
        Assert.NotNull(view.CustomersCountView);
        var bread = map.Run.Content.Ids.Named<ProductId>("Bread");
        var products = map.Run.Content.Get<ProductsData>();
        Assert.Equal(products.GetIconSprite(bread, 0), view.ItemConditionViews[1].IconName);
        var leveling = map.Resolve<Saltmere.Buildings.Shops.ProductsLevelingService>();
        // Levels bread up until its grade leaves 0. The cap of 100 keeps the loop finite if the
        // grade never moves, and the next assertion then fails.
        for (var i = 0; i < 100 && leveling.GetGradeProp(bread).CurrentValue == 0; i++) leveling.IncrementLevel(bread);
        Assert.Equal(products.GetIconSprite(bread, 1), view.ItemConditionViews[1].IconName);
        Assert.Equal(products.GetIconSprite(map.Run.Content.Ids.Named<ProductId>("Jam"), 0), view.ItemConditionViews[2].IconName);

        var storage = map.Resolve<Persistence.MapTilesStorageService>();
        // Writes the unlocked flag of each cell in zone 1 straight to storage, so no locker
        // condition is met and the locker has to leave because of the unlocked zone alone.
        foreach (var cell in map.Resolve<Saltmere.Data.MapModel>().CellModels.Where(c => c.MapZoneId == 1))
        {
            storage.GetOrAdd(cell.Coordinate).GetOrAdd<Persistence.Model.IsUnlockedModel>().WriteUnlock();
        }
        map.Run.StepSeconds(6f);

        // The quest target must still be reported for this gate, and exactly once.
        Assert.Equal(1, map.QuestTargets.Count(t => t.Target is Quests.MapLockerQuestTargetData locker && locker.Coordinates == FieldsGate));
        Assert.Empty(map.Run.Context.Scenes.FindObjectsOfType<MapZoneLockerView>());
    }

    [Fact]
    public void Shop_productions_count_once_each_and_only_after_the_locker_cell_is_unlocked()
    {
        using var map = new MapGameRun();
        var bread = map.Run.Content.Ids.Named<ProductId>("Bread");
        var breadCondition = map.Resolve<MapZoneLockersService>().GetShopProductionStates(FieldsGate)[0].GetProgressProp();
        // The message carries 3, yet the condition is expected to rise by 1: it counts messages,
        // not the number inside them.
        var produced = new Quests.QuestTargetCompleted(Quests.ShopProduceQuestTargetData.Create(bread), 3);

        map.Messages.Publish(produced);
        // The gate cell is still locked, so this message is dropped; it is not credited later
        // either, as the final count is 1 and not 2.
        Assert.Equal(0, breadCondition.CurrentValue.Now);

        map.Payments.ConsumeReserveAmount(FieldsGate, 50);
        map.Messages.Publish(produced);
        // A jam message must leave the bread condition untouched.
        map.Messages.Publish(new Quests.QuestTargetCompleted(Quests.ShopProduceQuestTargetData.Create(map.Run.Content.Ids.Named<ProductId>("Jam")), 1));

        Assert.Equal(1, breadCondition.CurrentValue.Now);
    }

    [Fact]
    public void Standing_at_a_locker_pays_the_open_delivery_in_and_stops_at_what_it_needs()
    {
        using var map = new MapGameRun();
        map.Payments.ConsumeReserveAmount(FieldsGate, 50);
        map.Reserves.AddReserveAmount(map.Coins, 300, ReserveAddPlacement.CheatEarn);
        map.Run.StepFrames(2);
        var player = map.Run.Context.Scenes.FindObjectsOfType<Brindlewick.Saltmere.Interactables.Triggers.PlayerCharacterMarker>().Single();
        var coins = map.Reserves.GetReserveAmountProp(map.Coins);
        // Read after the top-up of 300, so the player holds far more than the 100 needed and the
        // payment stops at the locker's need, not at an empty purse.
        var before = coins.CurrentValue;

        player.Transform.Position = Gameplay.Map.MapInstantiator.CalculateInstantiatePosition(FieldsGate);
        map.Run.StepSeconds(15f);

        Assert.Equal(before - 100, coins.CurrentValue);
        Assert.Equal(100, map.Resolve<MapZoneLockersService>().GetReserveConsumptionStates(FieldsGate)[0].GetProgressProp().CurrentValue.Now);
    }

    /// <summary>
    /// The test writes to the public property while the service reads the same object through the
    /// read-only interface member, so a new value reaches the service's subscribers at once.
    /// </summary>
    private sealed class ScriptedRate : IMapZoneLockerCustomersRateSource
    {
        public ReactiveProperty<int> CustomersPerMinute { get; } = new(0);

        ReadOnlyReactiveProperty<int> IMapZoneLockerCustomersRateSource.CustomersPerMinute => CustomersPerMinute;
    }
}
