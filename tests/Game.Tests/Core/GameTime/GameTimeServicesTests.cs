/*
 * Checks the services that set the engine's time scale and, through it, pause the game.
 * EngineTimeScaleService multiplies the values of its live handles and writes the product to
 * EngineTime; TimeScaleGamePauseService sits on top of it and stops time while anyone retains a
 * pause. The tests share one EngineTime per test, so they read the outcome there. The last test
 * steps a host of its own to show the effect on fixed steps.
 */
using Brindlewick.Engine.Loop;
using Brindlewick.Utils.GameTime;

namespace Brindlewick.Saltmere.Tests.Core.GameTime;

public sealed class GameTimeServicesTests
{
    private readonly EngineTime _time = new HeadlessHost().Context.Time;
    private readonly EngineTimeScaleService _timeScale;
    private readonly TimeScaleGamePauseService _pause;

    public GameTimeServicesTests()
    {
        // A known step, so that the tests can tell an untouched value from a scaled or restored
        // one.
        _time.FixedDeltaTime = 0.02f;
        _timeScale = new EngineTimeScaleService(_time, shouldScaleFixedDeltaTime: false);
        _pause = new TimeScaleGamePauseService(_timeScale);
    }

    [Fact]
    public void The_time_scale_is_the_product_of_the_live_handles()
    {
        var slow = _timeScale.CreateTimeScaleHandle();
        var fast = _timeScale.CreateTimeScaleHandle();

        slow.TimeScaleValue = 0.5f;
        fast.TimeScaleValue = 2f;
        // 0.5 * 2 = 1. Disposing a handle takes its factor out, and later writes to it no longer
        // count.
        Assert.Equal(1f, _time.TimeScale);
        fast.Dispose();
        Assert.Equal(0.5f, _time.TimeScale);
        fast.TimeScaleValue = 4f;
        Assert.Equal(0.5f, _time.TimeScale);
        Assert.Equal(0.02f, _time.FixedDeltaTime);
    }

    [Fact]
    public void Only_an_effective_change_refreshes_and_a_refresh_overwrites_an_outside_write()
    {
        var handle = _timeScale.CreateTimeScaleHandle();
        handle.TimeScaleValue = 0.5f;
        // A marker written past the service: it survives as long as the service does not write the
        // scale again.
        _time.TimeScale = 3f;

        // The difference from 0.5 is within the handle's tolerance, so no refresh follows and the
        // 3 stays.
        handle.TimeScaleValue = 0.5000001f;
        Assert.Equal(3f, _time.TimeScale);
        handle.TimeScaleValue = 0.25f;
        Assert.Equal(0.25f, _time.TimeScale);
    }

    [Fact]
    public void A_disposed_time_scale_service_resets_the_scale_and_ignores_its_old_handles()
    {
        var handle = _timeScale.CreateTimeScaleHandle();
        handle.TimeScaleValue = 0.5f;

        // The service goes first, before its handle and the pause service built on it; their later
        // calls must neither throw nor move the scale from 1.
        _timeScale.Dispose();
        handle.TimeScaleValue = 0.1f;
        handle.Dispose();
        _pause.Dispose();

        Assert.Equal(1f, _time.TimeScale);
        Assert.Equal("", Assert.Throws<ObjectDisposedException>(() => _timeScale.CreateTimeScaleHandle()).ObjectName);
    }

    [Fact]
    public void The_fixed_step_follows_the_scale_only_when_asked_and_is_restored()
    {
        var scaling = new EngineTimeScaleService(_time, shouldScaleFixedDeltaTime: true);
        var handle = scaling.CreateTimeScaleHandle();

        handle.TimeScaleValue = 0.5f;
        // 0.02 * 0.5 = 0.01; disposal puts back both the step and the scale.
        Assert.Equal(0.01f, _time.FixedDeltaTime);
        scaling.Dispose();
        Assert.Equal((0.02f, 1f), (_time.FixedDeltaTime, _time.TimeScale));
    }

    [Fact]
    public void Time_stands_still_until_every_retainer_has_released()
    {
        object ad = new(), popup = new();
        _pause.RetainPause(ad);
        _pause.RetainPause(popup);
        var extra = _timeScale.CreateTimeScaleHandle();
        extra.TimeScaleValue = 2f;

        _pause.ReleasePause(ad);
        // The popup still holds its pause, and a product with a factor of 0 is 0 whatever the
        // other handles say.
        Assert.Equal(0f, _time.TimeScale);
        _pause.ReleasePause(popup);
        Assert.Equal(2f, _time.TimeScale);
        // A second release by the same retainer is ignored.
        _pause.ReleasePause(popup);
        Assert.Equal(2f, _time.TimeScale);
    }

    [Fact]
    public void A_retainer_holds_one_pause_and_retaining_again_fails_leaving_it_in_force()
    {
        var ad = new object();
        _pause.RetainPause(ad);

        var error = Assert.Throws<InvalidOperationException>(() => _pause.RetainPause(ad));
        Assert.Equal("Can't retain pause multiple times for single retainer", error.Message);
        Assert.Equal(0f, _time.TimeScale);
        // One release is enough, which shows that the refused second call added no hold.
        _pause.ReleasePause(ad);
        Assert.Equal(1f, _time.TimeScale);
    }

    [Fact]
    public void A_disposed_pause_service_lets_time_run_and_refuses_new_pauses()
    {
        var ad = new object();
        _pause.RetainPause(ad);

        _pause.Dispose();
        _pause.ReleasePause(ad);

        Assert.Equal(1f, _time.TimeScale);
        Assert.Equal("", Assert.Throws<ObjectDisposedException>(() => _pause.RetainPause(ad)).ObjectName);
    }

    [Fact]
    public void No_fixed_step_runs_while_paused()
    {
        var host = new HeadlessHost(0.02f);
        var pause = new TimeScaleGamePauseService(new EngineTimeScaleService(host.Context.Time, false));
        var ad = new object();

        pause.RetainPause(ad);
        host.Step(10);
        var whilePaused = host.Context.Time.FixedStepCount;
        pause.ReleasePause(ad);
        host.Step(10);

        // Ten steps while paused run no fixed step and ten after the release run ten, so the
        // paused time is not caught up.
        Assert.Equal((0L, 10L), (whilePaused, host.Context.Time.FixedStepCount));
    }
}
