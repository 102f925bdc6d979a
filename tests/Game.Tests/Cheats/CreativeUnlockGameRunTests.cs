/*
 * Runs creative unlock sweeps in the default game and checks when waves open and when the sweep's
 * camera is on. First gives the first sweep known delays and a start cell; the tests then start or
 * stop it through the options and step game time. A wave takes its before delay, is written, and
 * then waits its after delay, so with 1 s and 0.5 s wave n, counted from 0, opens at 1.5 x n + 1
 * s.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Splines;
using Brindlewick.Saltmere.Cheats;

namespace Brindlewick.Saltmere.Tests.Cheats;

/// <summary>The creative unlock sweeps of the default game, started and stopped through the debug options.</summary>
public sealed class CreativeUnlockGameRunTests : IDisposable
{
    private readonly CheatsGameRun _game = new();

    public void Dispose() => _game.Dispose();

    private IReadOnlyList<CreativeUnlock> Sweeps => _game.Run.Context.Scenes.FindObjectOfType<CreativeUnlockStarter>()!.Unlocks;

    // The first sweep with the given delays, starting from the start cell (4, 4); returns it and the locked cells two steps away.
    private (CreativeUnlock Sweep, List<Vector2Int> Ring2) First(float before, float after)
    {
        var sweep = Sweeps[0];
        var lookAt = sweep.Transform.Find("LookAt")!;
        sweep.Configure(new Vector2Int(4, 4), [], sweep.VirtualCamera!, sweep.Transform.Find("LookAtPath")!.GetComponent<SplinePath>()!,
            lookAt, before, after, 0f);
        // Distance is counted in steps along the axes, so (5, 5) is in the ring: 1 + 1 = 2. The
        // NotEmpty check keeps the later Assert.All calls from passing on an empty list.
        var ring2 = _game.LockedCells().Where(c => Math.Abs(c.X - 4) + Math.Abs(c.Y - 4) == 2).ToList();
        Assert.NotEmpty(ring2);
        return (sweep, ring2);
    }

    [Fact]
    public void Waves_are_written_when_their_own_timer_reaches_the_before_delay_and_the_camera_is_on_until_the_last_after_delay()
    {
        var (sweep, ring2) = First(before: 1f, after: 0.5f);
        var waves = sweep.BuildWaves().Count;

        _game.Options.StartCreativeUnlock();
        _game.Run.StepSeconds(3.9f);
        Assert.True(sweep.VirtualCamera!.Enabled);
        Assert.All(ring2, cell => Assert.False(_game.IsUnlocked(cell)));

        // The third wave (two steps out) is written about 1.5 x 2 + 1 s after the start.
        _game.Run.StepSeconds(0.2f);
        Assert.All(ring2, cell => Assert.True(_game.IsUnlocked(cell)));
        // About 4.1 s have passed out of 1.5 s per wave, so the position is elapsed time over
        // total time, with 0.1 s allowed either way.
        Assert.InRange(sweep.NormalizedPos, 4f / (1.5f * waves), 4.2f / (1.5f * waves));

        // Steps the rest of the total plus 0.2 s, ending just after the last wave's after delay.
        _game.Run.StepSeconds(1.5f * waves - 4.1f + 0.2f);
        Assert.False(sweep.VirtualCamera.Enabled);
        Assert.Empty(_game.LockedCells());
    }

    [Fact]
    public void Stopping_during_a_before_delay_leaves_that_wave_locked_and_turns_the_camera_off()
    {
        var (sweep, ring2) = First(before: 1f, after: 0.5f);
        _game.Options.StartCreativeUnlock();
        // The third wave's before delay runs from 3 s to 4 s, so 3.5 s falls inside it. Stepping 2
        // s more passes the moment it would have opened, and the repeated stop must do nothing.
        _game.Run.StepSeconds(3.5f);

        _game.Options.StopCreativeUnlock();
        _game.Options.StopCreativeUnlock();
        _game.Run.StepSeconds(2f);

        Assert.False(sweep.VirtualCamera!.Enabled);
        Assert.All(ring2, cell => Assert.False(_game.IsUnlocked(cell)));
    }

    [Fact]
    public void With_no_delays_every_wave_is_written_and_the_camera_is_off_again_within_the_press()
    {
        var (sweep, _) = First(before: 0f, after: 0f);
        _game.Options.StartCreativeUnlock();
        // No frame is stepped here, so the whole sweep has to finish inside the start call.
        Assert.Empty(_game.LockedCells());
        Assert.False(sweep.VirtualCamera!.Enabled);
    }

    [Fact]
    public void An_index_past_the_last_sweep_runs_the_last_and_a_negative_one_runs_none()
    {
        _game.Options.CreativeUnlockIndex = -1;
        _game.Options.StartCreativeUnlock();
        Assert.All(Sweeps, s => Assert.False(s.VirtualCamera!.Enabled));

        _game.Options.CreativeUnlockIndex = 7;
        _game.Options.StartCreativeUnlock();
        Assert.True(Sweeps[^1].VirtualCamera!.Enabled);
        Assert.False(Sweeps[0].VirtualCamera!.Enabled);
    }
}
