using Brindlewick.Saltmere.Ai.Ui;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Tests.App;
using Brindlewick.Saltmere.Ui.Hud;
using Brindlewick.Utils.Formatting;

namespace Brindlewick.Saltmere.Tests.Ui;

/// <summary>
/// The HUD's coin counter and its "+N" toast in the resting gameplay scene: committing a shop's earning shows the
/// new amount in short form, also where the form changes ("999" to "1k" to "1.05k"), without a new text, and the
/// toast's showing, from the first earning to its animation's hidden event, allocates nothing either.
/// </summary>
public sealed class ReserveCounterAllocationTests
{
    private static readonly int[] Totals = [999, 1000, 1050, 12_345];

    [Fact]
    public void Committing_an_earning_shows_the_amount_and_allocates_nothing_once_warm()
    {
        using var run = RestingGameplay.Start(isDebugBuild: false);
        var scope = run.Launch!.GameplayScope!;
        var coins = run.Content.Ids.Named<ReserveKind>("Coins");
        var reserves = scope.Resolve<IReservesService>();
        var counter = run.Context.Scenes.FindObjectsOfType<ReserveAmountCounter>(includeInactive: true).Single(c => c.ReserveKind!.Name == "Coins");
        var toast = counter.GetComponentInChildren<ReserveAmountCounterToast>(includeInactive: true)!;
        var start = reserves.GetReserveAmountProp(coins).CurrentValue;
        Assert.True(start < Totals[0], $"{start} coins at rest");
        AutoSaveWarmUp.Run(run);
        Func<bool> isHidden = () => !toast.IsShowingProp.CurrentValue;

        (long[] Allocated, string[] Shown, string Toast) Round()
        {
            reserves.ConsumeReserveAmount(coins, reserves.GetReserveAmountProp(coins).CurrentValue - start, ReserveConsumePlacement.TileUnlock);
            run.StepFrames(1);
            var allocated = new long[Totals.Length + 1];
            var shown = new string[Totals.Length];
            for (var i = 0; i < Totals.Length; i++)
            {
                var pending = reserves.AddReserveAmountDelayed(coins, Totals[i] - reserves.GetReserveAmountProp(coins).CurrentValue,
                    ReserveAddPlacement.BuildingShopEarn, "Bakery");
                var before = GC.GetAllocatedBytesForCurrentThread();
                pending.Dispose();
                run.StepFrames(1);
                allocated[i] = GC.GetAllocatedBytesForCurrentThread() - before;
                shown[i] = counter.AmountLabel!.Text;
            }
            // The toast's animation plays on and hides it with its event: the round's first earning shows it again.
            var hiding = GC.GetAllocatedBytesForCurrentThread();
            Assert.True(run.Host.StepUntil(isHidden, run.Host.FramesFor(5f)));
            allocated[^1] = GC.GetAllocatedBytesForCurrentThread() - hiding;
            return (allocated, shown, toast.AmountDeltaLabel!.Text);
        }

        // Rounds warm the analytics' entry of the placement and every view that the amount's thresholds switch.
        for (var warm = 0; warm < 3; warm++) Round();
        var (allocated, shown, toastText) = Round();

        Assert.Equal(["999", "1k", "1.05k", "12.3k"], shown);
        Assert.Equal("+" + AcronymedPrint.ToString(Totals[^1] - start), toastText);
        Assert.Equal(new long[Totals.Length + 1], allocated);
    }

    // Every view over the coins hears a commit at once: on the full map also the customer spawners' upgrade buttons,
    // whose cost text reads the same at every change of the stock.
    [Fact]
    public void A_commit_on_the_full_map_allocates_nothing_in_the_views_that_hear_it()
    {
        using var map = new FullMapRun(isDebugBuild: false);
        var run = map.Run;
        var coins = run.Content.Ids.Named<ReserveKind>("Coins");
        var reserves = run.Launch!.GameplayScope!.Resolve<IReservesService>();
        Assert.NotEmpty(run.Context.Scenes.FindObjectsOfType<CustomerSpawnerUpgradeButton>());

        long[] Round()
        {
            var allocated = new long[3];
            var amounts = new[] { 3, 40, 1_000 };
            for (var i = 0; i < amounts.Length; i++)
            {
                var pending = reserves.AddReserveAmountDelayed(coins, amounts[i], ReserveAddPlacement.BuildingShopEarn, "Bakery");
                var before = GC.GetAllocatedBytesForCurrentThread();
                pending.Dispose();
                allocated[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            }
            reserves.ConsumeReserveAmount(coins, amounts.Sum(), ReserveConsumePlacement.TileUnlock);
            return allocated;
        }

        // Rounds warm the analytics' entry of the placement and the views that the amount's thresholds switch.
        for (var warm = 0; warm < 3; warm++) Round();
        Assert.Equal([0L, 0L, 0L], Round());
    }
}
