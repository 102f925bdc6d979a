using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Map.Areas;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Tests.Map;

namespace Brindlewick.Saltmere.Tests.Core.Reserves;

/// <summary>The average income of the default game: what its samples count, and when the first is taken.</summary>
public sealed class AverageIncomeGameRunTests
{
    // The fair: its ticket booth is stocked from the start, and its designed estimate is 288 a minute.
    private static readonly Vector2Int[] FairCells = [new(6, 6), new(6, 7), new(7, 6)];
    private const int BoothIncome = 288;

    [Fact]
    public void The_fairs_booth_counts_once_every_fair_cell_is_on_the_map_and_not_before()
    {
        using var map = new MapGameRun();
        var income = map.Resolve<ReservesAverageIncomeService>();
        map.UnlockByFlag(FairCells[0]);
        map.UnlockByFlag(FairCells[1]);
        income.Refresh();
        Assert.Equal(0, income.IncomeCurrent);

        map.UnlockByFlag(FairCells[2]);
        income.Refresh();

        Assert.Equal(BoothIncome, income.IncomeCurrent);
    }

    [Fact]
    public void After_a_restart_the_first_reading_counts_a_stocked_bakery_before_the_first_second_of_sampling()
    {
        using var first = new MapGameRun();
        var bakery = first.Resolve<BuildingShopService>().Buildings[0];
        bakery.Model.First<ShopSourceReservesModel>().ChangeAmountByValue(30);
        first.Run.Quit();

        using var next = new MapGameRun(first.Run);
        var income = next.Resolve<ReservesAverageIncomeService>();
        // No second of game time has passed since the launch, so no interval sample has been taken yet.
        Assert.True(next.Run.Context.Time.Time < 1f);
        var atStart = income.IncomeCurrent;
        income.Refresh();

        Assert.True(atStart > 0);
        Assert.Equal(income.IncomeCurrent, atStart);
    }

    [Fact]
    public void A_sample_of_stocked_shops_allocates_nothing()
    {
        using var map = new MapGameRun();
        foreach (var cell in FairCells) map.UnlockByFlag(cell);
        var income = map.Resolve<ReservesAverageIncomeService>();
        income.Refresh();
        Assert.Equal(BoothIncome, income.IncomeCurrent);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var sample = 0; sample < 10; sample++) income.Refresh();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(BoothIncome, income.IncomeCurrent);
    }
}
