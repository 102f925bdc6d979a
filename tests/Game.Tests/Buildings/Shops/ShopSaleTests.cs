using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Boosters;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Tests.Buildings.Shops;

/// <summary>A sale booster halves the production time of the shops in the default game and shows their sale signs while it runs.</summary>
public sealed class ShopSaleTests : IDisposable
{
    private readonly ShopRun _run = new();

    private void RequestSale(float seconds) =>
        _run.Scope.Resolve<IPublisher>().Publish(new BoosterRequested(BoosterType.Sale, seconds, BoosterPurchaseKind.Free, BoosterStartSource.StaticInteractable));

    private static bool SignShows(BuildingShopState shop) =>
        shop.GetComponentInChildren<ShopSaleSignboard>(includeInactive: true)!.GameObject.ActiveInHierarchy;

    [Fact]
    public void A_sale_halves_a_10_s_production_shows_the_sign_and_both_come_back_when_it_ends()
    {
        var shop = _run.Place(_run.Row(durationSeconds: 10f));
        var producer = shop.ShopReservesProducer;
        ShopRun.SetSource(shop, 6);
        Assert.False(SignShows(shop));

        RequestSale(8f);
        Assert.True(SignShows(shop));
        Assert.True(SignShows(_run.StartShop));
        Assert.Equal(5f, producer.CalculateProductionDuration(0));
        var produced = 0;
        producer.TryRunProduction(shop, _ => produced++);
        _run.Run.StepSeconds(5.1f);
        Assert.Equal(1, produced);

        // The sale ends 3 s into the next run: its progress falls back from 0.6 to 0.3 of the full time.
        producer.TryRunProduction(shop, _ => produced++);
        _run.Run.StepSeconds(3.2f);
        Assert.False(SignShows(shop));
        Assert.Equal(10f, producer.CalculateProductionDuration(0));
        Assert.InRange(producer.ProductionProgressProp().CurrentValue, 0.29f, 0.34f);
        _run.Run.StepSeconds(7f);
        Assert.Equal(2, produced);
    }

    public void Dispose() => _run.Dispose();
}
