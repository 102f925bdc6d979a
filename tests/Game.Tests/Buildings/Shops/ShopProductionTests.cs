/*
 * Checks shop production, payment, registry and income in the running default game. ShopRun starts
 * the game, Place adds a shop built from a row with chosen numbers, and a test then puts in stock,
 * steps time and reads the shop's records and the reserves. Stock comes from SetSource, or from
 * the player standing in the feeding zone. xUnit makes a new instance for each test case, so
 * shops, reserves and levels don't carry over, and Dispose ends the run.
 */
using System.Numerics;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Map.Areas;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Tests.Buildings.Shops;

/// <summary>Production, the registry, payment and income of shops placed in the default game.</summary>
public sealed class ShopProductionTests : IDisposable
{
    private readonly ShopRun _run = new();

    /// <summary>
    /// The 4 comes from whole portions: 7 holds two of 3 with 1 left over, and two portions of 2
    /// produced make 4. After one run 4 of source remain, one whole portion, so the count falls to
    /// 2.
    /// </summary>
    [Fact]
    public void Source_7_at_3_per_production_and_2_produced_counts_4_runs_one_production_that_adds_happiness_and_pays_nothing_twice()
    {
        var shop = _run.Place(_run.Row(sourcePerProduction: 3, producedPerProduction: 2, durationSeconds: 1f));
        var producer = shop.ShopReservesProducer;
        ShopRun.SetSource(shop, 7);
        var happiness = _run.Run.Content.Ids.Named<Brindlewick.Saltmere.Data.ReserveKind>("Happiness");
        var happinessBefore = _run.Amount(happiness);
        Assert.Equal(4, producer.PendingProductionCountProp().CurrentValue);
        Assert.Equal(4, producer.StashedProductionCountProp().CurrentValue);

        var callbacks = 0;
        // The first call starts the run and takes one from the stashed count at once. The second
        // is refused while that run is on and its callback is not kept, which is why callbacks
        // ends at 1.
        Assert.True(producer.TryRunProduction(shop, _ => callbacks++));
        Assert.False(producer.TryRunProduction(shop, _ => callbacks++));
        Assert.Equal(3, producer.StashedProductionCountProp().CurrentValue);
        _run.Run.StepSeconds(1.2f);

        Assert.Equal(1, callbacks);
        Assert.Equal(4, shop.Model.First<ShopSourceReservesModel>().Amount);
        Assert.Equal(2, shop.Model.First<ShopProducedReservesModel>().Amount);
        Assert.Equal(2, producer.PendingProductionCountProp().CurrentValue);
        Assert.Equal(0f, producer.ProductionProgressProp().CurrentValue);
        // The default content grants 2 happiness for each finished production.
        Assert.Equal(happinessBefore + 2, _run.Amount(happiness));
    }

    [Fact]
    public void Source_below_one_portion_runs_nothing()
    {
        var shop = _run.Place(_run.Row(sourcePerProduction: 3));
        ShopRun.SetSource(shop, 2);
        Assert.Equal(0, shop.ShopReservesProducer.PendingProductionCountProp().CurrentValue);
        Assert.False(shop.ShopReservesProducer.TryRunProduction(shop, null));
        Assert.Equal(2, shop.Model.First<ShopSourceReservesModel>().Amount);
    }

    /// <summary>
    /// The elapsed time is kept and the fraction recomputed: 3 s of 10 s is 0.3, and the same 3 s
    /// of 5 s is 0.6. Another 2.1 s brings the run to 5.1 s, just past its new end.
    /// </summary>
    [Fact]
    public void Raising_the_duration_level_during_a_run_shortens_what_is_left_at_the_next_physics_step()
    {
        // 10 s at level 0, 5 s at level 1.
        var shop = _run.Place(_run.Row(durationSeconds: 10f, durationMultiplier: 0.5f));
        var producer = shop.ShopReservesProducer;
        ShopRun.SetSource(shop, 3);
        var done = false;
        producer.TryRunProduction(shop, _ => done = true);
        _run.Run.StepSeconds(3f);
        Assert.InRange(producer.ProductionProgressProp().CurrentValue, 0.29f, 0.31f);

        shop.Model.First<ShopProductionDurationUpgradeLevelModel>().IncrementLevel();
        _run.Run.StepFrames(2);
        Assert.InRange(producer.ProductionProgressProp().CurrentValue, 0.6f, 0.63f);
        _run.Run.StepSeconds(2.1f);
        Assert.True(done);
    }

    [Fact]
    public void Shops_of_one_product_are_found_in_registration_order_and_one_enabled_again_goes_last()
    {
        var service = _run.Scope.Resolve<BuildingShopService>();
        var start = _run.StartShop;
        var second = _run.Place(_run.Row());
        Assert.Equal(2, service.BuildingCountProp.CurrentValue);
        Assert.Same(start, service.GetBuildingShopByProduction(_run.Bread));

        // Disabling takes the shop out of the registry and enabling registers it anew, behind the
        // second shop, so the lookup by product now gives the other one.
        start.Enabled = false;
        Assert.Equal(1, service.BuildingCountProp.CurrentValue);
        start.Enabled = true;
        Assert.Same(second, service.GetBuildingShopByProduction(_run.Bread));

        // Equally far from both: the earlier registered wins.
        var between = (start.Transform.Position + second.Transform.Position) / 2f;
        Assert.Same(second, service.GetClosestBuildingShop(between));
        Assert.Same(start, service.GetClosestBuildingShop(start.Transform.Position + Vector3.UnitX));
    }

    /// <summary>
    /// Two roundings take part: 6.25 becomes 7 before it is multiplied, then 2 × 7 × 1.25 is 17.5,
    /// which becomes 18.
    /// </summary>
    [Fact]
    public void Produced_2_at_earn_value_7_with_happiness_multiplier_1_25_pays_18_pending_until_the_coins_land()
    {
        // Earn base 5 × 1.25 at product level 1 is 6.25, taken up to 7; happiness 50 is the 1.25 stage.
        var shop = _run.Place(_run.Row(earnBase: 5, earnMultiplier: 1.25f));
        _run.Scope.Resolve<ProductsLevelingService>().IncrementLevel(_run.Bread);
        _run.Reserves.AddReserveAmount(_run.Run.Content.Ids.Named<Brindlewick.Saltmere.Data.ReserveKind>("Happiness"), 50, ReserveAddPlacement.CheatEarn);
        shop.Model.First<ShopProducedReservesModel>().ChangeAmountByValue(2);
        var coins = _run.Amount(_run.Coins);

        // Converting empties the produced stock at once but leaves the coins as they are. The
        // amount waits in the result, so a second call finds nothing to convert and returns false.
        Assert.True(shop.ShopEarnReserveAdder.TryConvertProductionsIntoEarnedReserves(out var result));
        Assert.Equal(18, result!.ReserveAmount);
        Assert.Equal(0, shop.Model.First<ShopProducedReservesModel>().Amount);
        Assert.False(shop.ShopEarnReserveAdder.TryConvertProductionsIntoEarnedReserves(out _));
        Assert.Equal(coins, _run.Amount(_run.Coins));
        // Disposing the delayed addition is what adds the 18 coins to the reserve.
        result.DelayedReserveAddition.Dispose();
        Assert.Equal(coins + 18, _run.Amount(_run.Coins));
    }

    /// <summary>
    /// 60 s ÷ 10 s is 6 runs a minute, 6 × 2 is 12 products, and 12 × 5 is 60.
    /// </summary>
    [Fact]
    public void Duration_10_s_with_2_produced_at_earn_value_5_estimates_60_a_minute()
    {
        var shop = _run.Place(_run.Row(producedPerProduction: 2, durationSeconds: 10f, earnBase: 5));
        using var estimator = ShopIncomeEstimator.CreateWithMinuteInterval(
            _run.Scope.Resolve<ProductsLevelingService>().GetLevelProp(_run.Bread), shop.ShopReservesProducer, shop.ShopEarnReserveAdder,
            shop.Model.First<ShopProductionDurationUpgradeLevelModel>().GetLevelProp());
        Assert.Equal(60, estimator.EstimatedIncomeInIntervalProp.CurrentValue);
    }

    [Fact]
    public void Samples_10_10_and_11_give_a_mean_of_11_and_raise_the_saved_maximum_only_above_it()
    {
        var income = _run.Scope.Resolve<ReservesAverageIncomeService>();
        // Earn 10 a minute at product level 0 and 11 at level 1; only a shop with stock counts.
        var shop = _run.Place(_run.Row(durationSeconds: 60f, earnBase: 10, earnMultiplier: 1.1f));
        // The shop has no source yet, so this sample is 0. It has to expire before the samples
        // below: a 0 kept beside 10, 10 and 11 would pull the mean down to 7.75.
        income.Refresh();
        Assert.Equal(0, income.IncomeCurrent);
        // Game time holds (no sampling of its own) while a minute of real time lets every earlier sample expire.
        _run.Run.Context.Time.TimeScale = 0f;
        _run.Run.StepSeconds(61f);
        ShopRun.SetSource(shop, 3);

        // With one run a minute a sample equals the earn value: 10, 10, then 11 after the level.
        // Their mean is 31 ÷ 3, about 10.33, and 11 is expected, so the mean is rounded up.
        income.Refresh();
        income.Refresh();
        _run.Scope.Resolve<ProductsLevelingService>().IncrementLevel(_run.Bread);
        income.Refresh();

        Assert.Equal(11, income.IncomeCurrent);
        Assert.Equal(11, income.IncomeAverage);
        Assert.Equal(11, income.IncomeMaximum);

        // A map area's shop adds nothing on its own, even with stock.
        shop.GameObject.AddComponent<Brindlewick.Saltmere.Map.Areas.MapAreaShopState>();
        income.Refresh();
        Assert.Equal(0, income.IncomeCurrent);
        Assert.Equal(11, income.IncomeMaximum);
    }

    /// <summary>
    /// Five portions of 3 would need 15 wheat, and 6 covers two, so the source ends at 6 and the
    /// wheat at 0.
    /// </summary>
    [Fact]
    public void With_two_portions_and_a_rate_of_several_a_step_two_are_fed_the_rest_is_lost_and_the_next_step_drops_the_pace()
    {
        // 200 portions a second over a 0.02 s physics step: the first step owes the seed and four more.
        var shop = _run.Place(_run.Row(sourcePerProduction: 3), ValueCurve.Constant(200f));
        var source = shop.Model.First<ShopSourceReservesModel>();
        _run.Reserves.AddReserveAmount(_run.Wheat, 6, ReserveAddPlacement.CheatEarn);
        _run.StandAt(shop);
        _run.Run.StepSeconds(0.5f);

        Assert.Equal(0, _run.Amount(_run.Wheat));
        Assert.Equal(6, source.Amount);
        // Wheat that arrives later starts a new pace: the seed and four, not what was owed before.
        _run.Reserves.AddReserveAmount(_run.Wheat, 60, ReserveAddPlacement.CheatEarn);
        // StepUntil stops at the first frame in which the source grows, so the amount is that of
        // the first feeding, 15. Debt carried over from the time without wheat would make it
        // larger.
        Assert.True(_run.Run.Host.StepUntil(() => source.Amount > 6, 10));
        Assert.Equal(6 + 5 * 3, source.Amount);
    }

    [Fact]
    public void Leaving_the_feeding_zone_starts_the_pace_over_with_one_portion_at_once()
    {
        var shop = _run.StartShop;
        _run.Reserves.AddReserveAmount(_run.Wheat, 100, ReserveAddPlacement.CheatEarn);
        _run.StandAt(shop);
        _run.Run.StepSeconds(4f);
        // A portion takes 3 wheat, so a third of what was used is the number of portions. With
        // straight lines between the curve's points, 4 s give 6 + 10.7 portions plus the first
        // one, about 17.
        var fedInFourSeconds = (100 - _run.Amount(_run.Wheat)) / 3;
        _run.LeaveShops();
        // These frames let the physics notice that the player has left; without them the return
        // could pass as one unbroken stay.
        _run.Run.StepFrames(3);
        var before = _run.Amount(_run.Wheat);

        _run.StandAt(shop);
        _run.Run.StepFrames(3);

        // The designed curve: 2 a second rising to 4 at 2 s and 8 at 5 s, the first portion at once.
        Assert.InRange(fedInFourSeconds, 15, 18);
        Assert.Equal(3, before - _run.Amount(_run.Wheat));
    }

    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 0)]
    public void A_shop_opened_during_play_grants_the_shop_happiness_once_and_one_built_at_start_none(bool isCreatedOnInit, int happiness)
    {
        var kind = _run.Run.Content.Ids.Named<Brindlewick.Saltmere.Data.ReserveKind>("Happiness");
        // Read before Place, because Place itself steps a frame.
        var before = _run.Amount(kind);
        _run.Place(_run.Row(), isCreatedOnInit: isCreatedOnInit);
        _run.Run.StepFrames(5);
        Assert.Equal(before + happiness, _run.Amount(kind));
    }

    [Theory]
    [InlineData("Bakery", "Bread", "Wheat")]
    [InlineData("JamShop", "Jam", "Berries")]
    [InlineData("FishStall", "GrilledFish", "Fish")]
    [InlineData("Carpenter", "Furniture", "Planks")]
    public void Every_shop_kind_of_the_default_content_builds_from_the_template_catalogue_and_works_once_placed(string kind, string product, string source)
    {
        var ids = _run.Run.Content.Ids;
        // The catalogue maps a template name to a builder. The template it makes is just
        // inspected; the shop below is built by ShopRun.Place from the content's row for the same
        // kind.
        var template = Brindlewick.Saltmere.App.GameBuildingTemplates.Builders[
            Brindlewick.Saltmere.Buildings.Shops.Templates.ShopTemplates.TemplateName](_run.Run.Content, ids.Named<Brindlewick.Saltmere.Data.BuildingKind>(kind));
        Assert.NotNull(template.GetComponent<ShopUpgradeScreenPresenter>());

        var shop = _run.Place(_run.Run.Content.Get<Brindlewick.Saltmere.Buildings.Shops.Data.ShopsData>().Get(ids.Named<Brindlewick.Saltmere.Data.BuildingKind>(kind)));
        Assert.Equal(ids.Named<Brindlewick.Saltmere.Data.ProductId>(product), shop.ProductId);
        Assert.Equal(ids.Named<Brindlewick.Saltmere.Data.ReserveKind>(source), shop.GetComponent<ShopSourceReserveConsumer>()!.SourceReserveKind);
        Assert.Contains(shop, _run.Scope.Resolve<BuildingShopService>().Buildings);
        Assert.NotNull(shop.Queue.GetOrEnqueueEmptyPlace());
    }

    public void Dispose() => _run.Dispose();
}
