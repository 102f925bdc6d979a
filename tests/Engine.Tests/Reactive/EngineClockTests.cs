/*
 * Drives R3 operators from the engine clock's frame and time providers by stepping a test world by
 * hand. Nothing waits on the wall clock: each step advances one frame of 0.1 seconds, so expected
 * ticks follow from frame count, time scale and fixed step.
 */
using Brindlewick.Engine.Tests.Support;
using R3;

namespace Brindlewick.Engine.Tests.Reactive;

public sealed class EngineClockTests
{
    private readonly TestWorld _world = new(frameDelta: 0.1f);

    [Fact]
    public void Every_update_ticks_once_per_frame_inside_the_update_phase()
    {
        var frames = new List<int>();
        using var subscription = Observable.EveryUpdate(_world.Context.Clock.Update)
            .Subscribe(_ => frames.Add(_world.Time.FrameCount));
        _world.Step(3);
        Assert.Equal([1, 2, 3], frames);
    }

    [Fact]
    public void Fixed_provider_ticks_once_per_fixed_step()
    {
        // A 0.1 second frame holds two fixed steps of 0.05, so three frames give six ticks.
        _world.Time.FixedDeltaTime = 0.05f;
        var ticks = 0;
        using var subscription = Observable.EveryUpdate(_world.Context.Clock.Fixed).Subscribe(_ => ticks++);
        _world.Step(3);
        Assert.Equal(6, ticks);
    }

    /// <summary>
    /// Twenty frames make 2 seconds. At scale 1 that holds four intervals of 0.5; at scale 0.5 only
    /// 1 scaled second passes, giving two; at scale 0 none.
    /// </summary>
    [Theory]
    [InlineData(1f, 4)]
    [InlineData(0.5f, 2)]
    [InlineData(0f, 0)]
    public void Interval_on_scaled_time_follows_the_time_scale(float timeScale, int expectedTicks)
    {
        _world.Time.TimeScale = timeScale;
        var ticks = 0;
        using var subscription = Observable.Interval(TimeSpan.FromSeconds(0.5), _world.Context.Clock.Scaled).Subscribe(_ => ticks++);
        _world.Step(20);
        Assert.Equal(expectedTicks, ticks);
    }

    [Fact]
    public void Unscaled_and_real_time_timers_run_at_time_scale_zero()
    {
        _world.Time.TimeScale = 0f;
        var fired = new List<string>();
        using var a = Observable.Timer(TimeSpan.FromSeconds(1), _world.Context.Clock.Unscaled).Subscribe(_ => fired.Add("unscaled"));
        using var b = Observable.Timer(TimeSpan.FromSeconds(1), _world.Context.Clock.Realtime).Subscribe(_ => fired.Add("realtime"));
        using var c = Observable.Timer(TimeSpan.FromSeconds(1), _world.Context.Clock.Scaled).Subscribe(_ => fired.Add("scaled"));
        // Nine frames reach 0.9 seconds and two more reach 1.1, which keeps the checks clear of
        // rounding at exactly 1 second.
        _world.Step(9);
        Assert.Empty(fired);
        _world.Step(2);
        Assert.Equal(["unscaled", "realtime"], fired);
    }

    [Fact]
    public void Throttle_first_measures_its_window_on_game_time()
    {
        var subject = new Subject<int>();
        var passed = new List<int>();
        using var subscription = subject.ThrottleFirst(TimeSpan.FromSeconds(1), _world.Context.Clock.Scaled).Subscribe(passed.Add);
        subject.OnNext(1);
        subject.OnNext(2);
        _world.Time.TimeScale = 0f;
        // These 2 unscaled seconds add nothing to scaled time, so the window opened by 1 is still
        // shut and 3 is dropped like 2. The later 11 frames at scale 1 add 1.1 seconds and let 4
        // through.
        _world.Step(20);
        subject.OnNext(3);
        _world.Time.TimeScale = 1f;
        _world.Step(11);
        subject.OnNext(4);
        Assert.Equal([1, 4], passed);
    }
}
