using System.Numerics;
using Brindlewick.Engine.Tests.Support;
using Brindlewick.Engine.Tweens;

namespace Brindlewick.Engine.Tests.Tweens;

public sealed class ScalePunchTests
{
    private static readonly Vector3 Punch = new(0.1f, 0.1f, 0.1f);

    [Fact]
    public void Each_play_scales_the_transform_frame_by_frame_as_a_new_punch_would_and_a_warm_play_allocates_nothing()
    {
        var fresh = new TestWorld(frameDelta: 1f / 32f);
        var kept = new TestWorld(frameDelta: 1f / 32f);
        var freshRoot = fresh.Spawn("Shop").Transform;
        var keptRoot = kept.Spawn("Shop").Transform;
        var punch = new ScalePunch(kept.Context.Tweens, keptRoot, Punch, 0.2f, vibrato: 1, elasticity: 1f);

        // Plays after the last ended (8, 12) and over a running one (2).
        foreach (var gap in new[] { 8, 2, 12, 8 })
        {
            // A new punch over a running one, as a kept punch's play does, first stops the running one where it is.
            fresh.Context.Tweens.Kill(freshRoot);
            fresh.Context.Tweens.PunchScale(freshRoot, Punch, 0.2f, vibrato: 1, elasticity: 1f);
            punch.Play();
            for (var frame = 0; frame < gap; frame++)
            {
                fresh.Step();
                kept.Step();
                Assert.Equal(freshRoot.LocalScale, keptRoot.LocalScale);
            }
        }

        kept.Step(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        punch.Play();
        kept.Step(10);
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(freshRoot.LocalScale, keptRoot.LocalScale);
    }
}
