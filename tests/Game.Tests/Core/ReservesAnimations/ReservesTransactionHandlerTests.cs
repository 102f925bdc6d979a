/*
 * Checks how a transaction handler turns elapsed time into whole units to pay, and the accumulator
 * it can be compared with. A test calls OnUpdate to let an amount build up along a speed curve,
 * then ConsumeMaximumPossibleTransactionAmount with the amount owed to take the whole units out of
 * the reserves. What is paid is bounded by what is due, what is owed and what the player has. The
 * last two tests drive CurvedSpeedValueAccumulator directly, without a handler.
 */
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Utils;
using static Brindlewick.Saltmere.Tests.Core.Reserves.ReservesFixture;

namespace Brindlewick.Saltmere.Tests.Core.ReservesAnimations;

public sealed class ReservesTransactionHandlerTests : IDisposable
{
    private readonly TransactionScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void At_two_units_a_second_the_first_step_pays_one_unit_and_then_one_falls_due_about_every_half_second()
    {
        // With the 5 coins of the fixture this makes 100, so the five units paid below leave 95.
        _scene.Reserves.Service.AddReserveAmount(Coins, 95, ReserveAddPlacement.CheatEarn);
        using var handler = _scene.Handler(ValueCurve.Constant(2f));
        var paidAtStep = new List<int>();

        for (var step = 1; step <= 100; step++)
        {
            handler.OnUpdate(TransactionScene.Step);
            var paid = handler.ConsumeMaximumPossibleTransactionAmount(1000);
            // The amount begins at 1, so the first step makes 1 + 2 × 0.02 = 1.04, and paying one
            // unit leaves 0.04.
            if (step == 1) Assert.Equal(0.04f, handler.AccumulatedAmount, 4);
            for (var i = 0; i < paid; i++) paidAtStep.Add(step);
        }

        Assert.Equal(1, paidAtStep[0]);
        Assert.Equal(5, paidAtStep.Count);
        // Each step adds 0.04, so units after the first fall due near steps 25, 50, 75 and 100.
        // The first gap is therefore 24 and the others 25, with room for float rounding.
        Assert.All(paidAtStep.Zip(paidAtStep.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 24, 26));
        Assert.Equal(95, _scene.Reserves.Amount(Coins));
    }

    [Fact]
    public void A_player_with_nothing_never_starts_a_run_and_the_step_after_a_first_unit_pays_it()
    {
        // Spends all 5 starting coins, so the updates below find an empty reserve.
        _scene.Reserves.Service.ConsumeReserveAmount(Coins, 5, ReserveConsumePlacement.TileUnlock);
        using var handler = _scene.Handler(ValueCurve.Constant(2f));

        for (var step = 0; step < 10; step++)
        {
            handler.OnUpdate(TransactionScene.Step);
            Assert.Equal(0, handler.ConsumeMaximumPossibleTransactionAmount(10));
        }
        Assert.Null(_scene.Stream);
        // Taken before the coin arrives, to show that OnUpdate by itself spends nothing and that
        // the payment waits for the consume call.
        var consumptions = _scene.Reserves.Consumptions.Count;

        _scene.Reserves.Service.AddReserveAmount(Coins, 1, ReserveAddPlacement.CheatEarn);
        handler.OnUpdate(TransactionScene.Step);

        Assert.Equal(consumptions, _scene.Reserves.Consumptions.Count);
        Assert.Equal(1, handler.ConsumeMaximumPossibleTransactionAmount(10));
        Assert.NotNull(_scene.Stream);
    }

    [Fact]
    public void Owing_less_than_is_due_pays_what_is_owed_and_keeps_the_rest()
    {
        _scene.Reserves.Service.AddReserveAmount(Coins, 20, ReserveAddPlacement.CheatEarn);
        using var handler = _scene.Handler(ValueCurve.Constant(4.7f));
        // The amount due becomes 1 + 4.7 = 5.7; paying the 3 owed leaves 2.7 for a later call.
        handler.OnUpdate(1f);

        Assert.Equal(3, handler.ConsumeMaximumPossibleTransactionAmount(3));

        Assert.Equal(2.7f, handler.AccumulatedAmount, 4);
    }

    [Fact]
    public void Coming_up_short_pays_what_there_is_ends_the_run_and_stops_the_stream()
    {
        // Leaves 2 coins against 1 + 10 = 11 due and 10 owed, so the reserve is the smallest of
        // the three limits.
        _scene.Reserves.Service.ConsumeReserveAmount(Coins, 3, ReserveConsumePlacement.TileUnlock);
        using var handler = _scene.Handler(ValueCurve.Constant(10f));
        handler.OnUpdate(1f);
        // Gives the stream time to emit, so that particles are in flight when the run ends.
        _scene.Host.StepSeconds(0.2f);

        Assert.Equal(2, handler.ConsumeMaximumPossibleTransactionAmount(10));

        Assert.False(handler.IsRunning);
        // The unpaid remainder is dropped when the run ends, unlike the case where the debt is the
        // limit.
        Assert.Equal(0f, handler.AccumulatedAmount);
        Assert.False(_scene.Stream!.ParticleSystem!.IsEmitting);
        Assert.True(_scene.Stream.HasAliveParticles);
    }

    [Fact]
    public void A_disposed_handler_refuses_work_and_a_second_dispose_does_nothing()
    {
        var handler = _scene.Handler(ValueCurve.Constant(2f));
        handler.OnUpdate(TransactionScene.Step);

        handler.Dispose();
        handler.Dispose();

        var error = Assert.Throws<ObjectDisposedException>(() => handler.OnUpdate(TransactionScene.Step));
        Assert.Equal("ReservesTransactionHandler", error.ObjectName);
        Assert.Throws<ObjectDisposedException>(() => handler.ConsumeMaximumPossibleTransactionAmount(1));
    }

    [Fact]
    public void An_accumulator_seeded_with_one_over_a_flat_zero_curve_yields_one_unit_and_nothing_after()
    {
        var accumulator = new CurvedSpeedValueAccumulator(ValueCurve.Constant(0f), seed: 1f);
        var taken = 0;

        for (var step = 0; step < 50; step++)
        {
            accumulator.UpdateAccumulation(TransactionScene.Step);
            // Only whole units are taken; the fraction stays in the accumulator. Here the seed
            // gives 1 on the first pass and 0 on the rest.
            var whole = (int)MathF.Floor(accumulator.AccumulatedValue);
            accumulator.ConsumeAccumulation(whole);
            taken += whole;
        }

        Assert.Equal(1, taken);
    }

    [Fact]
    public void An_accumulator_reads_its_curve_at_the_time_after_each_step()
    {
        var accumulator = new CurvedSpeedValueAccumulator(new ValueCurve(new ValueCurve.Key(0f, 0f), new ValueCurve.Key(1f, 10f)), seed: 0f);

        accumulator.UpdateAccumulation(0.5f);

        // After the step the time is 0.5 and the speed 5, so 5 × 0.5 = 2.5 is added. Reading the
        // curve before the step would add 0.
        Assert.Equal(2.5f, accumulator.AccumulatedValue, 4);
        Assert.Equal(5f, accumulator.GetCurrentSpeed(), 4);
    }
}
