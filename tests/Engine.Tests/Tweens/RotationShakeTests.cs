/*
 * Compares a reusable rotation shake with newly made shake tweens, each in a world of its own, so
 * that their rotations can be matched frame by frame. The helper pairs a world with one transform
 * and resets it before a play. The second test covers the shake's life: idle until played, idle
 * again at its end, and gone with its object.
 */
using System.Numerics;
using Brindlewick.Engine.Tests.Support;
using Brindlewick.Engine.Tweens;

namespace Brindlewick.Engine.Tests.Tweens;

public sealed class RotationShakeTests
{
    private static readonly Vector3 Strength = new(14f, 0f, 17f);

    // Frames of 1/32 s between plays: plays over a running shake (3, 1), one in the frame its shake ends (10) and
    // ones long after (40, 25).
    private static readonly int[] Gaps = [3, 10, 40, 1, 25];

    [Fact]
    public void Each_play_turns_the_transform_frame_by_frame_as_a_new_shake_tween_would_and_a_warm_play_allocates_nothing()
    {
        var fresh = new ShakenWorld();
        var kept = new ShakenWorld();
        var shake = new RotationShake(kept.World.Context.Tweens, kept.Shaken, 0.3f);
        var killedByTarget = 0;

        foreach (var gap in Gaps)
        {
            // As a chop does: whatever shakes the part is stopped and the part set upright, then a new shake starts.
            fresh.Restart();
            fresh.World.Context.Tweens.ShakeRotation(fresh.Shaken, 0.3f, Strength, vibrato: 10, randomness: 90f, fadeOut: true);
            // Counts shakes still running when replaced, which happens after the gaps of 3 and 1,
            // since 0.3 s lasts 9.6 frames.
            killedByTarget += kept.Restart();
            shake.Play(Strength);
            for (var frame = 0; frame < gap; frame++)
            {
                fresh.World.Step();
                kept.World.Step();
                Assert.Equal(fresh.Shaken.LocalRotation, kept.Shaken.LocalRotation);
            }
        }

        // The kept shake is found and killed by its target like any tween on the transform.
        Assert.True(killedByTarget > 0);
        Assert.Equal(fresh.World.Context.Tweens.ActiveCount, kept.World.Context.Tweens.ActiveCount);

        kept.World.Step(40);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Waits of 0, 7, 14 and 21 frames cover restarts over a running shake as well as after a
        // finished one.
        for (var play = 0; play < 4; play++)
        {
            kept.Restart();
            shake.Play(Strength);
            kept.World.Step(play * 7);
        }
        kept.World.Step(20);
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(Quaternion.Identity, kept.Shaken.LocalRotation);
    }

    [Fact]
    public void A_shake_of_a_destroyed_object_stays_dead_and_a_kept_link_holds_for_every_play()
    {
        var world = new TestWorld(frameDelta: 1f / 32f);
        var shaken = world.Spawn("Shaken");
        var shake = new RotationShake(world.Context.Tweens, shaken.Transform, 0.3f);
        Assert.False(shake.Tween.IsActive);

        shake.Play(Strength);
        world.Step();
        Assert.True(world.Context.Tweens.IsTweening(shaken.Transform));
        world.Step(20);
        Assert.False(shake.Tween.IsActive);

        shake.Play(Strength);
        world.Step();
        // The first play has already ended, so the tie to the object must outlast one play for
        // this destruction to stop the second.
        shaken.Destroy();
        world.Step(2);
        Assert.False(shake.Tween.IsActive);
        Assert.Equal(0, world.Context.Tweens.ActiveCount);
    }

    private sealed class ShakenWorld
    {
        public TestWorld World { get; } = new(frameDelta: 1f / 32f);

        public Brindlewick.Engine.Objects.Transform Shaken { get; }

        /// <summary>
        /// The World initializer runs before the constructor body, so the spawn has a world to use.
        /// </summary>
        public ShakenWorld() => Shaken = World.Spawn("Shaken").Transform;

        public int Restart()
        {
            // Killing comes first, so that no running shake can turn the transform after it is set
            // upright.
            var killed = World.Context.Tweens.Kill(Shaken);
            Shaken.LocalRotation = Quaternion.Identity;
            return killed;
        }
    }
}
