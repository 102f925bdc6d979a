/*
 * Checks what happens inside a frame: the order of phases and systems, and how the clocks decide
 * the number of fixed steps. The tests build a world with a chosen frame length, set its time
 * values, register callbacks on the loop or spawn a probe, and then step. Counters and a shared
 * log filled by those callbacks hold the outcome.
 */
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Tests.Support;

namespace Brindlewick.Engine.Tests.Loop;

public sealed class FrameLoopTests
{
    /// <summary>
    /// The expected count is 100 frames of 0.02 s times the scale, divided by the 0.02 s step: at
    /// 0.5 that is 1 s, or 50 steps. Updates are not scaled, so the probe gets 100 even at scale 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 100)]
    [InlineData(0.5f, 50)]
    [InlineData(0f, 0)]
    [InlineData(2f, 200)]
    public void Fixed_steps_consume_scaled_time(float timeScale, int expectedSteps)
    {
        var world = new TestWorld(frameDelta: 0.02f);
        world.Time.FixedDeltaTime = 0.02f;
        world.Time.TimeScale = timeScale;
        var probe = world.Spawn<Probe>();
        var steps = 0;
        world.Context.Loop.Add(FramePhase.FixedStep, () => steps++);

        world.Step(100);

        Assert.Equal(expectedSteps, steps);
        Assert.Equal(100, probe.Updates);
        Assert.Equal(2f * timeScale, world.Time.Time, 3);
        Assert.Equal(2f, world.Time.UnscaledTime, 3);
    }

    [Fact]
    public void Delta_time_is_capped_scaled_and_reads_the_step_inside_a_fixed_step()
    {
        var world = new TestWorld(frameDelta: 1f);
        world.Time.MaximumDeltaTime = 0.1f;
        world.Time.TimeScale = 0.5f;
        world.Time.FixedDeltaTime = 0.01f;
        var insideFixed = new List<float>();
        world.Context.Loop.Add(FramePhase.FixedStep, () => insideFixed.Add(world.Time.DeltaTime));

        world.Step();

        // The 1 s frame is first capped to 0.1 s and then halved to 0.05 s, which holds five steps
        // of 0.01 s. Scaling before capping would give 0.1 s instead.
        Assert.Equal(0.05f, world.Time.DeltaTime, 5);
        Assert.Equal(1f, world.Time.UnscaledDeltaTime);
        Assert.Equal(1f, world.Time.RealtimeSinceStartup);
        Assert.Equal(5, insideFixed.Count);
        Assert.All(insideFixed, d => Assert.Equal(0.01f, d));
    }

    [Fact]
    public void Phases_run_in_frame_order()
    {
        var world = new TestWorld(frameDelta: 0.02f);
        var log = new EventLog();
        world.Spawn<Probe>("P").Log = log;
        foreach (var phase in Enum.GetValues<FramePhase>()) world.Context.Loop.Add(phase, () => log.Add(phase.ToString()));

        world.Step();
        // The probe starts after the fixed step of its first frame, so P.FixedUpdate is missing
        // here and first appears in the next frame.
        Assert.Equal(["Poll", "FixedStep", "P.Start", "P.Update", "Update"], log.Entries.Take(5));

        log.Clear();
        world.Step();
        // Within a phase the probe's own callback comes before the system registered on the loop.
        Assert.Equal(
            ["Poll", "P.FixedUpdate", "FixedStep", "P.Update", "Update", "Tweens", "P.LateUpdate", "LateUpdate", "Camera", "Render", "EndOfFrame"],
            log.Entries);
    }

    [Fact]
    public void Systems_run_by_order_then_registration_and_can_be_removed()
    {
        var world = new TestWorld();
        var log = new EventLog();
        world.Context.Loop.Add(FramePhase.Update, () => log.Add("second"), order: 5);
        var removed = world.Context.Loop.Add(FramePhase.Update, () => log.Add("gone"), order: 5);
        world.Context.Loop.Add(FramePhase.Update, () => log.Add("first"), order: -5);
        removed.Dispose();

        world.Step();

        Assert.Equal(["first", "second"], log.Entries);
    }

    [Fact]
    public void A_system_removed_by_an_earlier_one_in_its_phase_does_not_tick_again()
    {
        var world = new TestWorld();
        var log = new EventLog();
        IDisposable? later = null;
        // The callback reads the variable when it runs, by which time it is assigned below. It
        // disposes the same registration in both frames, so a second Dispose must be harmless.
        world.Context.Loop.Add(FramePhase.Update, () =>
        {
            log.Add("first");
            later?.Dispose();
        });
        later = world.Context.Loop.Add(FramePhase.Update, () => log.Add("later"));

        world.Step(2);

        Assert.Equal(["first", "first"], log.Entries);
    }

    /// <summary>
    /// A frame stops at 100 steps: 1/60 s would hold over a million steps of 1e-8 s, and 0.2 s
    /// holds 200 of 0.001 s.
    /// </summary>
    [Theory]
    [InlineData(1e-8f, 1f / 60f, 100)]
    [InlineData(1e-3f, 0.2f, 100)]
    [InlineData(0.02f, 0.02f, 1)]
    public void A_frame_runs_a_bounded_number_of_fixed_steps_whatever_the_step(float step, float frameDelta, int stepsPerFrame)
    {
        var world = new TestWorld(frameDelta);
        world.Time.FixedDeltaTime = step;
        var steps = 0;
        world.Context.Loop.Add(FramePhase.FixedStep, () => steps++);

        world.Step(3);

        Assert.Equal(3 * stepsPerFrame, steps);
        // Fixed time may fall behind when steps are cut off, but it must not pass game time.
        Assert.True(world.Time.FixedTime <= world.Time.Time + 1e-6, $"Fixed time {world.Time.FixedTime} ran ahead of {world.Time.Time}.");
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(0f)]
    [InlineData(-0.02f)]
    public void A_fixed_step_that_is_not_finite_and_positive_is_refused(float step)
    {
        var time = new TestWorld().Time;

        // NaN fails every ordered comparison, so a plain test for zero or less would let it
        // through.
        Assert.Throws<ArgumentOutOfRangeException>(() => time.FixedDeltaTime = step);
        // The refused value leaves the earlier step of 0.02 s in place.
        Assert.Equal(0.02f, time.FixedDeltaTime);
    }
}
