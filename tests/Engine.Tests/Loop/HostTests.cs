/*
 * Checks the hosts that drive the frame loop: stepping for a time or until a condition holds,
 * skipping time without frames, and running a fixed number of frames to shutdown. Most tests go
 * through a test world's host and read the results from its clocks and frame count, or from the
 * message of a wait that failed.
 */
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Tests.Support;
using R3;

namespace Brindlewick.Engine.Tests.Loop;

public sealed class HostTests
{
    /// <summary>
    /// A part frame is rounded up, so 0.25 s at 0.1 s takes 3 frames. Whole multiples must not gain
    /// a frame from float rounding: 1 s at 1/60 s stays at 60.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1f, 10)]
    [InlineData(0.1f, 0.25f, 3)]
    [InlineData(1f / 60f, 1f, 60)]
    public void Step_seconds_runs_the_frames_that_cover_the_time(float frameDelta, float seconds, int frames)
    {
        var world = new TestWorld(frameDelta);
        world.StepSeconds(seconds);
        Assert.Equal(frames, world.Time.FrameCount);
    }

    [Fact]
    public void Step_until_stops_at_the_first_frame_where_the_condition_holds()
    {
        var world = new TestWorld();
        Assert.True(world.Host.StepUntil(() => world.Time.FrameCount == 7));
        Assert.Equal(7, world.Time.FrameCount);
        // Running out of frames gives false here, where StepUntil throws.
        Assert.False(world.Host.TryStepUntil(() => false, maxFrames: 3));
    }

    [Fact]
    public void A_wait_that_runs_out_fails_naming_its_condition_and_the_game_time_reached()
    {
        var world = new TestWorld(0.25f);
        world.Step(2);
        var ready = false;

        var timeout = Assert.Throws<TimeoutException>(() => world.Host.StepUntil(() => ready, maxFrames: 4));
        var named = Assert.Throws<TimeoutException>(() => world.Host.StepUntil(() => ready, maxFrames: 1, description: "the door to open"));

        // Without a description the message names the condition by its source text, ready. Four
        // frames of 0.25 s add 1 s to the 0.5 s already stepped.
        Assert.Equal("Still waiting for ready after 4 frames (1 s): game time went from 0.5 s to 1.5 s.", timeout.Message);
        Assert.StartsWith("Still waiting for the door to open after 1 frame (", named.Message);
    }

    [Fact]
    public void A_wait_cut_short_by_the_quit_says_so()
    {
        var world = new TestWorld();
        world.Context.Application.Quit();

        var timeout = Assert.Throws<TimeoutException>(() => world.Host.StepUntil(() => false, maxFrames: 10));

        Assert.Contains("after the application quit", timeout.Message);
    }

    [Fact]
    public void Skipped_time_moves_every_clock_without_a_frame_and_a_timer_due_meanwhile_fires_in_the_next_frame()
    {
        var world = new TestWorld(0.1f);
        world.Step();
        world.Time.TimeScale = 0.5f;
        var fired = new List<int>();
        // The timer follows the scaled clock: 100 s skipped at half speed is 50 s of game time,
        // well past the 30 s it waits for.
        using var timer = Observable.Timer(TimeSpan.FromSeconds(30), world.Context.Clock.Scaled).Subscribe(_ => fired.Add(world.Time.FrameCount));
        var fixedSteps = world.Time.FixedStepCount;

        world.Host.SkipTime(100f);

        Assert.Equal((1, fixedSteps), (world.Time.FrameCount, world.Time.FixedStepCount));
        Assert.Equal(100.1, world.Time.RealtimeAsDouble, 4);
        Assert.Equal(100.1, world.Time.UnscaledTimeAsDouble, 4);
        // The first frame ran at full scale, so game time is 0.1 + 100 * 0.5 = 50.1 s.
        Assert.Equal(50.1, world.Time.TimeAsDouble, 4);
        Assert.Empty(fired);
        world.Step();
        Assert.Equal([2], fired);
        // Only the frame's own 0.05 s of game time is stepped: two or three fixed steps of 0.02 s, no burst.
        Assert.InRange(world.Time.FixedStepCount - fixedSteps, 2, 3);
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Host.SkipTime(-1f));
    }

    [Fact]
    public void Realtime_host_runs_the_requested_frames_then_shuts_down()
    {
        var host = new RealtimeHost { PaceFrames = false };
        var quits = 0;
        using var subscription = host.Context.Application.Quitting.Subscribe(_ => quits++);
        host.Run(maxFrames: 3);
        Assert.Equal(3, host.Context.Time.FrameCount);
        Assert.True(host.IsShutDown);
        // Nothing here calls Quit, so the one notification comes from the run reaching its frame
        // limit.
        Assert.Equal(1, quits);
    }
}
