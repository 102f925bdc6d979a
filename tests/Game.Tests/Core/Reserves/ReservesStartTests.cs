/*
 * Sets up a record with pending additions, calls Initialize as a game start would, and checks what
 * became of each unit. Usable units become ordinary additions with their notifications; units with
 * an unknown placement, a negative amount or no content are dropped without any. Either way the
 * list of a kind in the table ends empty. WithSavedUnits writes the save file by hand, because the
 * service refuses to create some of these units itself.
 */
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Tests.Core.Persistence;
using Brindlewick.Saltmere.Tests.Support;
using static Brindlewick.Saltmere.Tests.Core.Reserves.ReservesFixture;

namespace Brindlewick.Saltmere.Tests.Core.Reserves;

/// <summary>Pending additions left open when the game stopped are applied at the next start.</summary>
public sealed class ReservesStartTests
{
    [Fact]
    public void Open_pending_additions_are_applied_at_the_next_start_as_full_additions()
    {
        var folder = new SaveFolder();
        // The first run ends without committing; its folder goes on into the next run, which owns it.
        var first = new ReservesFixture(folder);
        first.Service.AddReserveAmountDelayed(Coins, 4, ReserveAddPlacement.ChoppableEarn, "Oak");
        first.Service.AddReserveAmountDelayed(Coins, 2, ReserveAddPlacement.BarnEarn);
        // Writes the pending units to the folder, since the next fixture shares only the files
        // with this one.
        first.Storage.SaveIfPossible();
        // Only the service is disposed; disposing the whole fixture would take the folder with it.
        first.Service.Dispose();

        using var next = new ReservesFixture(folder);
        next.Service.Initialize();

        Assert.Equal(11, next.Amount(Coins));
        Assert.Equal([4, 2], next.QuestMessages.Select(m => m.Amount));
        // Units are applied in saved order, each on top of the one before: 4 from 5 gives 9, then
        // 2 from 9 gives 11.
        Assert.Equal([(4, 5, ReserveAddPlacement.ChoppableEarn), (2, 9, ReserveAddPlacement.BarnEarn)],
            next.Additions.Select(a => (a.ChangeAmount, a.SourceAmount, a.Placement)));
        // The extra "Oak" does not come back after a restart, although the placement does.
        Assert.False(next.Additions[0].TryGetPlacementExtra(out _));
        Assert.Empty(PendingUnits(next));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(19)]
    public void A_pending_addition_without_a_known_placement_is_dropped(int placement)
    {
        using var reserves = WithSavedUnits($$"""{"ReserveAmount":4,"AddPlacementAsInt":{{placement}}}""");

        reserves.Service.Initialize();

        // The saved amount of 7 stays as it was: the pending 4 are lost, not added under some
        // default placement.
        Assert.Equal(7, reserves.Amount(Coins));
        Assert.Equal(0, reserves.NotificationCount);
        Assert.Empty(PendingUnits(reserves));
    }

    [Fact]
    public void Negative_and_absent_pending_additions_of_an_edited_save_are_skipped_and_logged()
    {
        using var log = new LogCapture();
        using var reserves = WithSavedUnits("""{"ReserveAmount":-5,"AddPlacementAsInt":1}""", "null",
            """{"ReserveAmount":3,"AddPlacementAsInt":1}""");

        reserves.Service.Initialize();

        // Only the valid unit counts, 7 + 3 = 10, and the two bad ones before it do not keep it
        // from being reached.
        Assert.Equal(10, reserves.Amount(Coins));
        Assert.Single(reserves.Additions);
        Assert.Empty(PendingUnits(reserves));
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("pending", StringComparison.Ordinal));
    }

    [Fact]
    public void A_negative_pending_addition_made_in_memory_is_skipped_at_start()
    {
        using var log = new LogCapture();
        using var reserves = new ReservesFixture();
        // Puts the record in place before the start, so the service finds 7 coins and does not
        // begin at 5. Placement 1 is accepted in the edited save above, so the negative amount is
        // what gets this unit skipped.
        reserves.Storage.Add(Coins.ToString(), 7).Add<DelayedReserveAmountAdditionsModel>().Add(new DelayedReserveAmountAdditionUnit(-2, 1));

        reserves.Service.Initialize();

        Assert.Equal(7, reserves.Amount(Coins));
        Assert.Equal(0, reserves.NotificationCount);
        Assert.Equal(1, log.Count(LogLevel.Warning, "pending addition of Coins skipped"));
    }

    [Fact]
    public void Records_of_kinds_no_longer_in_the_table_are_kept_untouched()
    {
        var folder = new SaveFolder();
        var storage = folder.Reserves();
        storage.Add(Unknown.ToString(), 42).Add<DelayedReserveAmountAdditionsModel>().Add(new DelayedReserveAmountAdditionUnit(3, 1));
        storage.SaveIfPossible();
        using var reserves = new ReservesFixture(folder);

        reserves.Service.Initialize();

        Assert.True(reserves.Storage.TryGet(Unknown.ToString(), out var record));
        // The unit is neither applied nor cleared, unlike the units of kinds that are in the
        // table.
        Assert.Single(record.First<DelayedReserveAmountAdditionsModel>().Units);
        Assert.Equal(0, reserves.NotificationCount);
    }

    /// <summary>
    /// Saves one coin record with an amount of 7 and the given units. The units go into the JSON as
    /// raw text, so the string "null" becomes a null entry. The returned fixture owns the folder.
    /// </summary>
    private static ReservesFixture WithSavedUnits(params string[] units)
    {
        var folder = new SaveFolder();
        folder.Write("reserves.json", $$"""
            [{"Bindings":[
              {"Component":{"StringId":"{{Coins}}"},"Name":"ReserveKindModel"},
              {"Component":{"Amount":7},"Name":"ReserveAmountModel"},
              {"Component":{"Units":[{{string.Join(",", units)}}]},"Name":"DelayedReserveAmountAdditionsModel"}]}]
            """);
        return new ReservesFixture(folder);
    }

    private static IReadOnlyList<DelayedReserveAmountAdditionUnit> PendingUnits(ReservesFixture reserves)
    {
        Assert.True(reserves.Storage.TryGet(Coins.ToString(), out var record));
        return record.First<DelayedReserveAmountAdditionsModel>().Units;
    }
}
