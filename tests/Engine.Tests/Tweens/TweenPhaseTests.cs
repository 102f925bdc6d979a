/*
 * Drives a TweenManager without a world by calling Tick for each phase with chosen times, so the
 * tests decide which phase runs, how often and for how long.
 */
using Brindlewick.Engine.Tweens;

namespace Brindlewick.Engine.Tests.Tweens;

/// <summary>Each phase's tick advances the tweens of that phase only, and ticking running tweens allocates nothing.</summary>
public sealed class TweenPhaseTests
{
    [Fact]
    public void Each_phase_advances_only_its_own_tweens_and_a_changed_phase_takes_effect_on_the_next_tick()
    {
        var tweens = new TweenManager();
        float normal = 0f, late = 0f, fixedStep = 0f;
        // Running linearly to 10 in 10 s makes each value equal the seconds its tween has
        // received: 1 normal, 3 late and 2 + 2 = 4 fixed.
        tweens.To(() => normal, v => normal = v, 10f, 10f).SetEase(Ease.Linear);
        tweens.To(() => late, v => late = v, 10f, 10f).SetEase(Ease.Linear).SetUpdate(TweenUpdate.Late);
        var moving = tweens.To(() => fixedStep, v => fixedStep = v, 10f, 10f).SetEase(Ease.Linear).SetUpdate(TweenUpdate.Fixed);

        tweens.Tick(TweenUpdate.Normal, 1f, 1f);
        tweens.Tick(TweenUpdate.Fixed, 2f, 2f);
        tweens.Tick(TweenUpdate.Fixed, 2f, 2f);
        tweens.Tick(TweenUpdate.Late, 3f, 3f);
        Assert.Equal((1f, 3f, 4f), (normal, late, fixedStep));

        // After the change the fixed tick must add nothing to moving, and the two normal ticks add
        // 1 each: 4 becomes 6, not 8.
        moving.SetUpdate(TweenUpdate.Normal);
        tweens.Tick(TweenUpdate.Fixed, 2f, 2f);
        tweens.Tick(TweenUpdate.Normal, 1f, 1f);
        tweens.Tick(TweenUpdate.Normal, 1f, 1f);
        Assert.Equal((3f, 3f, 6f), (normal, late, fixedStep));
        Assert.Equal(3, tweens.ActiveCount);
    }

    [Fact]
    public void Finished_tweens_leave_and_running_ones_tick_without_allocating()
    {
        var tweens = new TweenManager();
        var values = new float[64];
        for (var i = 0; i < values.Length; i++)
        {
            // The lambdas need a copy per pass; capturing i itself would leave them all with its
            // final value, 64.
            var index = i;
            tweens.To(() => values[index], v => values[index] = v, 1f, i % 2 == 0 ? 0.5f : 100f);
        }

        // 40 ticks make 0.8 s, which ends the 32 tweens of 0.5 s and keeps the 32 of 100 s. It
        // also puts starting and removing tweens before the measurement.
        for (var frame = 0; frame < 40; frame++) tweens.Tick(TweenUpdate.Normal, 0.02f, 0.02f);
        Assert.Equal(32, tweens.ActiveCount);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Four more seconds stay far from 100, so no tween ends while allocations are counted.
        for (var frame = 0; frame < 200; frame++)
        {
            tweens.Tick(TweenUpdate.Normal, 0.02f, 0.02f);
            tweens.Tick(TweenUpdate.Late, 0.02f, 0.02f);
            tweens.Tick(TweenUpdate.Fixed, 0.02f, 0.02f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
