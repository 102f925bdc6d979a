using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Tests.App;

namespace Brindlewick.Saltmere.Tests.Buildings.Shops;

/// <summary>
/// A shop's production run in the resting gameplay scene, from its start to its end and the stock, happiness, quest
/// and view changes that follow: once a few runs have warmed them, a later one allocates nothing.
/// </summary>
public sealed class ShopProductionAllocationTests
{
    private static int _produced;
    private static readonly Action<BuildingShopState> Produced = static _ => _produced++;

    [Fact]
    public void A_warm_production_run_allocates_nothing()
    {
        using var run = RestingGameplay.Start();
        var scope = run.Launch!.GameplayScope!;
        var bakery = scope.Resolve<BuildingShopService>().Buildings[0];
        var producer = bakery.ShopReservesProducer;
        var count = bakery.GetComponent<ShopProductionsCountView>()!;
        var happiness = scope.Resolve<IReservesService>().GetReserveAmountProp(run.Content.Ids.Named<ReserveKind>("Happiness"));

        long Produce(int shownCount = 1)
        {
            ShopRun.SetSource(bakery, producer.SourceReserveAmountPerProduction);
            count.SetProductionsCount(shownCount);
            var before = _produced;
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            Assert.True(producer.TryRunProduction(bakery, Produced));
            for (var frame = 0; frame < run.Host.FramesFor(30f) && _produced == before; frame++) run.StepFrames(1);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            Assert.Equal(before + 1, _produced);
            return allocated;
        }

        // Runs warm the count's punch, the reserves' quest targets and the happiness panel's stage; the measured one
        // comes in a later minute, once the auto-save's rounds and the minute's analytics batch have sized their buffers.
        for (var warm = 0; warm < 8; warm++) Produce();
        AutoSaveWarmUp.Run(run);
        var happinessBefore = happiness.CurrentValue;
        Assert.Equal(0L, Produce());
        // The run earned happiness, so the panel's progress moved in the measured frames.
        Assert.True(happiness.CurrentValue > happinessBefore);

        // A drone's unloading raises the count by several at once, so a production takes it to a count the label
        // has never shown: its text is written without a new string.
        var label = bakery.GetComponentsInChildren<Label>(includeInactive: true).Single(l => l.GameObject.Name == "Count");
        Assert.Equal(0L, Produce(shownCount: 1234));
        Assert.Equal("1233", label.TextSpan.ToString());
    }

    [Fact]
    public void Warm_stock_flights_that_raise_the_count_to_numbers_it_never_showed_allocate_nothing()
    {
        using var run = RestingGameplay.Start();
        var bakery = run.Launch!.GameplayScope!.Resolve<BuildingShopService>().Buildings[0];
        var presenter = bakery.GetComponent<ShopReserveCommonConsumptionPresenter>()!;
        var kind = bakery.GetComponent<ShopSourceReserveConsumer>()!.SourceReserveKind;
        var count = bakery.GetComponent<ShopProductionsCountView>()!;
        var label = count.GetComponentInChildren<Brindlewick.Engine.Ui.Label>(true)!;

        long Fly()
        {
            var before = count.ProductionsCount;
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            presenter.PlayProductConsumptionAsync(kind, 3, bakery.Transform, null);
            for (var frame = 0; frame < run.Host.FramesFor(10f) && count.ProductionsCount == before; frame++) run.StepFrames(1);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            Assert.Equal(before + 1, count.ProductionsCount);
            return allocated;
        }

        for (var warm = 0; warm < 4; warm++) Fly();
        AutoSaveWarmUp.Run(run);
        // Each flight shows a count the label never showed before.
        var measured = Enumerable.Range(0, 4).Select(_ => Fly()).ToList();
        Assert.Equal(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{count.ProductionsCount}"), label.TextSpan.ToString());
        Assert.All(measured, bytes => Assert.Equal(0L, bytes));
    }
}
