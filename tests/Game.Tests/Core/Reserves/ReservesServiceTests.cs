/*
 * Checks the rules for changing reserves, with each case starting from 5 coins and no wood. An
 * addition applies at once or waits in the kind's saved record until its handle is disposed; a
 * consumption either refuses a shortfall or takes what is there. The tests compare the amount, the
 * pending units and the fixture's lists after each call. Observe merges the events of all channels
 * into one list, so that their order can be checked as well.
 */
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Quests;
using R3;
using static Brindlewick.Saltmere.Tests.Core.Reserves.ReservesFixture;

namespace Brindlewick.Saltmere.Tests.Core.Reserves;

public sealed class ReservesServiceTests : IDisposable
{
    private readonly ReservesFixture _reserves = new();

    private ReservesServiceImpl Service => _reserves.Service;

    public void Dispose() => _reserves.Dispose();

    [Fact]
    public void A_pending_addition_is_saved_and_only_its_handle_commits_it_once()
    {
        var handle = Service.AddReserveAmountDelayed(Coins, 3, ReserveAddPlacement.ChoppableEarn, "Oak");

        // Until the handle is disposed the 3 coins exist only as a stored unit: the amount stays 5
        // and nobody is notified.
        Assert.Equal(5, _reserves.Amount(Coins));
        var unit = Assert.Single(PendingUnits(Coins));
        // The unit holds the placement as a number, and ChoppableEarn is 4.
        Assert.Equal((3, 4), (unit.ReserveAmount, unit.AddPlacementAsInt));
        Assert.Equal(0, _reserves.NotificationCount);

        handle.Dispose();
        // The second call must do nothing; a repeated commit would make the amount 11 and leave
        // two records where Assert.Single allows one.
        handle.Dispose();

        Assert.Equal(8, _reserves.Amount(Coins));
        Assert.Empty(PendingUnits(Coins));
        var message = Assert.Single(_reserves.QuestMessages);
        Assert.Equal(3, message.Amount);
        Assert.True(message.Target.Equals(CollectReservesQuestTargetData.Create(Coins)));
        var addition = Assert.Single(_reserves.Additions);
        // SourceAmount is the amount before the change, so 3 added to 5 gives the 8 seen above.
        Assert.Equal((3, 5, ReserveAddPlacement.ChoppableEarn), (addition.ChangeAmount, addition.SourceAmount, addition.Placement));
        Assert.True(addition.TryGetPlacementExtra(out var extra));
        Assert.Equal("Oak", extra);
    }

    [Fact]
    public void A_pending_record_carries_the_amount_at_commit_time()
    {
        var handle = Service.AddReserveAmountDelayed(Coins, 3, ReserveAddPlacement.BarnEarn);
        // Raises the amount from 5 to 15 while the pending addition is still open.
        Service.AddReserveAmount(Coins, 10, ReserveAddPlacement.CheatEarn);

        handle.Dispose();

        // The source amount is read when the handle is disposed, 15, and not when the addition was
        // requested, 5.
        Assert.Equal(15, _reserves.Additions[^1].SourceAmount);
        Assert.False(_reserves.Additions[^1].TryGetPlacementExtra(out _));
    }

    [Fact]
    public void An_addition_notifies_the_change_stream_before_the_property_then_the_quest_then_the_record()
    {
        var order = Observe();

        Service.AddReserveAmount(Coins, 3, ReserveAddPlacement.CheatEarn);

        // A subscriber to the change stream still reads the old 5 from the property, so one that
        // needs the new amount has to add the change itself.
        Assert.Equal(["change +3 reads 5", "property 8", "quest 3", "addition 3 from 5"], order);
    }

    [Fact]
    public void A_consumption_updates_the_property_before_the_change_stream_then_the_record()
    {
        var order = Observe();

        Service.ConsumeReserveAmount(Coins, 3, ReserveConsumePlacement.TileUnlock);

        // The reverse of an addition: the property already reads 2 when the change of -3 arrives.
        // The record still carries the 5 from before, and no quest message is sent.
        Assert.Equal(["property 2", "change -3 reads 2", "consumption 3 from 5"], order);
    }

    [Theory]
    [InlineData("add")]
    [InlineData("pending")]
    [InlineData("consume")]
    [InlineData("consume maximum")]
    public void An_amount_of_zero_changes_and_emits_nothing(string operation)
    {
        // Watched separately because NotificationCount leaves out the change stream.
        var changes = new List<int>();
        using var _ = Service.GetAmountChangesObservable(Coins).Subscribe(changes.Add);

        switch (operation)
        {
            case "add": Service.AddReserveAmount(Coins, 0, ReserveAddPlacement.CheatEarn); break;
            // Disposing the handle at once covers both making and committing a pending addition of
            // zero.
            case "pending": Service.AddReserveAmountDelayed(Coins, 0, ReserveAddPlacement.CheatEarn).Dispose(); break;
            case "consume": Service.ConsumeReserveAmount(Coins, 0, ReserveConsumePlacement.TileUnlock); break;
            default: Assert.Equal(0, Service.ConsumeMaximumPossibleReserveAmount(Coins, 0, ReserveConsumePlacement.TileUnlock)); break;
        }

        Assert.Equal(5, _reserves.Amount(Coins));
        Assert.Empty(changes);
        Assert.Empty(PendingUnits(Coins));
        Assert.Equal(0, _reserves.NotificationCount);
    }

    [Fact]
    public void Consuming_the_maximum_with_nothing_stored_takes_nothing_but_still_reports_it()
    {
        var changes = new List<int>();
        using var _ = Service.GetAmountChangesObservable(Wood).Subscribe(changes.Add);

        // Unlike a request for zero, a request for 5 from an empty stock goes through: it returns
        // 0, yet emits a change of 0 and a consumption record of 0.
        Assert.Equal(0, Service.ConsumeMaximumPossibleReserveAmount(Wood, 5, ReserveConsumePlacement.ConversionPoint));

        Assert.Equal([0], changes);
        Assert.Equal(0, Assert.Single(_reserves.Consumptions).ChangeAmount);
    }

    [Fact]
    public void Consuming_the_maximum_takes_what_is_stored_when_less_is_there()
    {
        Service.AddReserveAmount(Wood, 3, ReserveAddPlacement.CheatEarn);

        // Takes the smaller of the 5 asked for and the 3 stored, without the refusal that
        // ConsumeReserveAmount would give.
        Assert.Equal(3, Service.ConsumeMaximumPossibleReserveAmount(Wood, 5, ReserveConsumePlacement.ConversionPoint));

        Assert.Equal(0, _reserves.Amount(Wood));
        Assert.Equal((3, 3), (_reserves.Consumptions[0].ChangeAmount, _reserves.Consumptions[0].SourceAmount));
    }

    /// <summary>
    /// Each row holds a label that the switch in the test turns into a call, the parameter the
    /// exception must name, and the start of its message.
    /// </summary>
    public static TheoryData<string, string, string> Refusals => new()
    {
        { "unknown kind", "reserveKind", "Not valid kind passed" },
        { "negative add", "changeAmount", "Amount can not be negative" },
        { "negative pending", "changeAmount", "Amount can not be negative" },
        { "negative consume", "changeAmount", "Amount can not be negative" },
        { "consume more than stored", "amount", "Can't consume more amount than (stored value + negative visual offsets sum)" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_change_names_its_parameter_and_changes_nothing(string change, string parameter, string message)
    {
        // The calls are wrapped in lambdas so that they run inside Assert.Throws. The last arm
        // serves the "consume more than stored" row by asking for 6 of 5 coins.
        Action act = change switch
        {
            "unknown kind" => () => Service.AddReserveAmount(Unknown, 1, ReserveAddPlacement.CheatEarn),
            "negative add" => () => Service.AddReserveAmount(Coins, -1, ReserveAddPlacement.CheatEarn),
            "negative pending" => () => Service.AddReserveAmountDelayed(Coins, -1, ReserveAddPlacement.CheatEarn),
            "negative consume" => () => Service.ConsumeReserveAmount(Coins, -1, ReserveConsumePlacement.TileUnlock),
            _ => () => Service.ConsumeReserveAmount(Coins, 6, ReserveConsumePlacement.TileUnlock),
        };

        var error = Assert.Throws<ArgumentOutOfRangeException>(act);

        Assert.Equal(parameter, error.ParamName);
        // Only the start is compared, because ArgumentOutOfRangeException appends the parameter
        // name to its message.
        Assert.StartsWith(message, error.Message);
        Assert.Equal(5, _reserves.Amount(Coins));
        Assert.Empty(PendingUnits(Coins));
        Assert.Equal(0, _reserves.NotificationCount);
    }

    [Fact]
    public void Consuming_exactly_the_stored_amount_leaves_zero()
    {
        Service.ConsumeReserveAmount(Coins, 5, ReserveConsumePlacement.Building);

        Assert.Equal(0, _reserves.Amount(Coins));
        // With nothing left, 1 can no longer be consumed, but 0 still can.
        Assert.False(Service.CanConsumeReserveAmount(Coins, 1));
        Assert.True(Service.CanConsumeReserveAmount(Coins, 0));
    }

    [Fact]
    public void An_addition_past_the_largest_amount_stops_there_instead_of_wrapping_negative()
    {
        // Added to the 5 at the start, this leaves the amount 5 below int.MaxValue.
        Service.AddReserveAmount(Coins, int.MaxValue - 10, ReserveAddPlacement.CheatEarn);

        Service.AddReserveAmount(Coins, 100, ReserveAddPlacement.CheatEarn);

        Assert.Equal(int.MaxValue, _reserves.Amount(Coins));
        // Of the 100 asked for only 5 fit, and the record and the quest message report those 5, so
        // they agree with the real change.
        Assert.Equal(5, _reserves.Additions[^1].ChangeAmount);
        Assert.Equal(5, _reserves.QuestMessages[^1].Amount);
    }

    [Fact]
    public void A_kind_touched_first_starts_at_its_initial_amount_with_a_record_at_once()
    {
        // Reading the amount counts as touching the kind: the checks below find its record in
        // storage although nothing was added or consumed.
        Assert.Equal(5, _reserves.Amount(Coins));

        Assert.True(_reserves.Storage.TryGet(Coins.ToString(), out var record));
        Assert.Equal(5, record.First<ReserveAmountModel>().Amount);
        Assert.NotNull(record.FirstOrDefault<DelayedReserveAmountAdditionsModel>());
    }

    /// <summary>
    /// Asserts that the record exists, so a test has to touch the kind before calling this.
    /// </summary>
    private IReadOnlyList<DelayedReserveAmountAdditionUnit> PendingUnits(Brindlewick.Saltmere.Data.ReserveKind kind)
    {
        Assert.True(_reserves.Storage.TryGet(kind.ToString(), out var record));
        return record.First<DelayedReserveAmountAdditionsModel>().Units;
    }

    private List<string> Observe()
    {
        var order = new List<string>();
        var property = Service.GetReserveAmountProp(Coins);
        // The property hands its current value to a new subscriber; skipping that one leaves only
        // real changes in the list.
        property.Skip(1).Subscribe(value => order.Add($"property {value}"));
        // The format prints a sign for gains and losses alike. Reading the property inside the
        // callback records whether it had been updated by then.
        Service.GetAmountChangesObservable(Coins)
            .Subscribe(change => order.Add($"change {change:+0;-0} reads {property.CurrentValue}"));
        _reserves.Broker.Receive<QuestTargetCompleted>().Subscribe(m => order.Add($"quest {m.Amount}"));
        Service.ObserveReserveAdditions().Subscribe(u => order.Add($"addition {u.ChangeAmount} from {u.SourceAmount}"));
        Service.ObserveReserveConsumptions().Subscribe(u => order.Add($"consumption {u.ChangeAmount} from {u.SourceAmount}"));
        return order;
    }
}
