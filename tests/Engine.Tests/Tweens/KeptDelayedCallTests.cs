/*
 * Runs a reusable delayed call beside a freshly built sequence with the same wait and checks that
 * both fire in the same frames, then that a further play allocates nothing.
 */
using Brindlewick.Engine.Tests.Support;
using Brindlewick.Engine.Tweens;

namespace Brindlewick.Engine.Tests.Tweens;

public sealed class KeptDelayedCallTests
{
    [Fact]
    public void Each_play_calls_back_in_the_frame_a_new_delayed_sequence_would_and_a_warm_play_allocates_nothing()
    {
        var world = new TestWorld(frameDelta: 1f / 32f);
        // Room for eight entries keeps the lists from growing, and so from allocating, during the
        // measured play.
        var freshCalls = new List<int>(8);
        var keptCalls = new List<int>(8);
        var frame = 0;
        var kept = new KeptDelayedCall(world.Context.Tweens, () => keptCalls.Add(frame));
        kept.Tween.SetUpdate(TweenUpdate.Late);
        Tween? fresh = null;

        // Plays after the last ended, with no wait at all, and over a running one (the 2-frame gap).
        foreach (var (seconds, gap) in new[] { (0.25f, 12), (0f, 3), (0.2f, 2), (0.1f, 8), (0.3f, 14) })
        {
            fresh?.Kill();
            fresh = world.Context.Tweens.Sequence().AppendInterval(seconds).SetUpdate(TweenUpdate.Late).OnComplete(() => freshCalls.Add(frame));
            kept.Play(seconds);
            Assert.True(kept.Tween.IsActive);
            for (var step = 0; step < gap; step++, frame++) world.Step();
        }

        // Five plays give four calls: the wait of 0.2 s needs 7 frames of 1/32 s but is replaced
        // after 2.
        Assert.Equal(4, keptCalls.Count);
        Assert.Equal(freshCalls, keptCalls);
        Assert.False(kept.Tween.IsActive);

        var before = GC.GetAllocatedBytesForCurrentThread();
        kept.Play(0.1f);
        world.Step(10);
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(5, keptCalls.Count);
    }
}
