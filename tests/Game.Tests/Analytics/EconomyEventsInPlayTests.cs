/*
 * Plays the default game until its minute batches go out and checks what they contain. Each test
 * sets up a trade or harvest, confirms that no batch has been sent yet, then steps frames until
 * the event appears. Entries flattens a batch to text, so placement, party, kind and amount are
 * compared together. Coins from other sources are expected as single events outside the batches.
 */
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Tests.Buildings.Harvest;
using Brindlewick.Saltmere.Tests.Buildings.Shops;
using Brindlewick.Saltmere.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Tests.Analytics;

/// <summary>The economy events of the default game in play: minute batches of shop trade and harvest, soft currency at once.</summary>
public sealed class EconomyEventsInPlayTests
{
    [Fact]
    public void Feeding_and_serving_at_the_bakery_send_its_minute_of_trade_and_only_other_coins_go_out_one_by_one()
    {
        using var log = new LogCapture();
        using var shops = new ShopRun();
        var run = shops.Run;
        var started = run.Context.Time.Time;
        // The nine wheat given here are the same nine the bakery reports as consumed.
        shops.Reserves.AddReserveAmount(shops.Wheat, 9, ReserveAddPlacement.CheatEarn);
        // Coins from a quest, not from a shop, so they are expected at once as a single soft
        // currency event.
        shops.Reserves.AddReserveAmount(shops.Coins, 7, ReserveAddPlacement.QuestRewardEarn, "First steps");

        shops.StandAt(shops.StartShop);
        run.StepSeconds(3f);
        shops.LeaveShops();
        var customer = TestCustomer.Join(shops.StartShop);
        Assert.True(run.Host.StepUntil(() => customer.HasPaid, run.Host.FramesFor(5f)));
        run.StepSeconds(3f);
        // The shop has been fed and the customer has paid, yet no consumption is sent, so the
        // trade is being held for the batch.
        Assert.Empty(run.EventParameters("TownConsume"));
        // The result is not checked, because Assert.Single below fails if no batch came in the 70
        // seconds.
        run.Host.StepUntil(() => run.EventParameters("TownConsume").Count > 0, run.Host.FramesFor(70f));

        Assert.Equal("Bakery: Player wheat 9", Assert.Single(Entries(Assert.Single(run.EventParameters("TownConsume")))));
        Assert.InRange(run.Context.Time.Time - started, 55f, 61f);
        var income = Entries(Assert.Single(run.EventParameters("TownIncome")));
        Assert.StartsWith("BuildingShopEarn (Bakery): Player coins ", Assert.Single(income));
        var soft = run.EventParameters("SoftCurrencyIncome").Select(e => $"{e["Placement"]} {e["Amount"]}").ToList();
        Assert.Equal("QuestRewardEarn (First steps) 7", soft[0]);
        // Shop coins are already in the income batch; sending them singly too would count them
        // twice.
        Assert.DoesNotContain(soft, s => s.StartsWith("BuildingShopEarn", StringComparison.Ordinal));
        // The expected text stops just inside the base payload, so the log line is checked without
        // depending on that payload's values.
        Assert.Equal(1, log.Count(LogLevel.Info,
            "[AppMetricaAnalyticsService] TownConsume -> {Bakery : [{Party : Player, Kind : wheat, Amount : 9}], BasePayload : {"));
    }

    [Fact]
    public void Chopping_a_tree_sends_its_wood_in_the_minute_batch_of_harvest()
    {
        using var game = new HarvestGame();
        var started = game.Run.Context.Time.Time;
        var tree = game.Plant(HarvestGame.BarnTree);

        game.WalkToBarnTree();
        // Stops as soon as the tree is felled; the wood amount below fails if it was not.
        game.Run.Host.StepUntil(() => tree.Hp <= 0f, game.Run.Host.FramesFor(8f));
        game.WalkBack();
        Assert.Empty(game.Run.EventParameters("Harvest"));
        game.Run.Host.StepUntil(() => game.Run.EventParameters("Harvest").Count > 0, game.Run.Host.FramesFor(70f));

        var harvest = Assert.Single(game.Run.EventParameters("Harvest"));
        // The barn's wheat drone harvests in the same minute, in the same entry.
        Assert.Matches(@"^Resources: Player wood 4, Drone wheat [1-9][0-9]*$", Assert.Single(Entries(harvest)));
        // The range allows for a batch timer that does not start exactly with the measurement.
        Assert.InRange(game.Run.Context.Time.Time - started, 55f, 61f);
    }


    // "Placement: Party kind amount, …" per batch entry, in the order sent.
    private static List<string> Entries(JObject batch) =>
        batch.Properties().Where(p => p.Name != "BasePayload")
            .Select(p => $"{p.Name}: " + string.Join(", ", p.Value.Select(u => $"{u["Party"]} {u["Kind"]} {u["Amount"]}")))
            .ToList();
}
