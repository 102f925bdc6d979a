/*
 * Runs four looping clips side by side for 3600 s of game time at three frame lengths, then
 * compares the number of end events and the clip clock with the elapsed time. The clip lengths do
 * not divide evenly into the frames, so loop ends fall inside frames and a lost remainder would
 * add up.
 */
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Tests.Support;

namespace Brindlewick.Engine.Tests.Animation;

/// <summary>Looping clips over an hour of game time: every loop ends with its end event, and the clip clock keeps up.</summary>
public sealed class AnimatorLoopSweepTests
{
    private static readonly float[] ClipLengths = [0.35f, 0.7f, 1.3f, 2.9f];

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(0.25f)]
    public void An_hour_of_loops_fires_exactly_one_end_event_per_loop(float frameDelta)
    {
        var world = new TestWorld(frameDelta);
        var animated = ClipLengths.Select(length => Spawn(world, length)).ToArray();

        // Rounding matters: 1f / 30f is slightly above a thirtieth, so the quotient is just under
        // 108000 and a plain cast would drop a frame.
        world.Step((int)Math.Round(3600d / frameDelta));

        var elapsed = world.Time.TimeAsDouble;
        Assert.InRange(elapsed, 3599.9, 3600.1);
        for (var i = 0; i < ClipLengths.Length; i++)
        {
            double length = ClipLengths[i];
            var (animator, log) = animated[i];
            // For 0.35 s, 3600 / 0.35 is about 10285.7, so 10285 ends are due. The event sits
            // exactly on the loop boundary and must not count for both loops.
            Assert.Equal((int)Math.Floor(elapsed / length), log.Received.Count);
            // NormalizedTime keeps counting across loops, so multiplying by the length gives total
            // played time, not the position within a loop.
            var clock = animator.GetCurrentAnimatorStateInfo(0).NormalizedTime * length;
            Assert.InRange(clock, elapsed - 0.01, elapsed + 0.01);
        }
    }

    private static (Animator, AnimationEventLog) Spawn(TestWorld world, float length)
    {
        var clip = new AnimationClip("Loop", length, loop: true).AddEvent(length, "OnEnd");
        var controller = new AnimatorController("Sweep");
        controller.AddLayer("Base").AddState("Loop", clip);
        var go = world.Spawn("Looping");
        var log = go.AddComponent<AnimationEventLog>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        return (animator, log);
    }
}
