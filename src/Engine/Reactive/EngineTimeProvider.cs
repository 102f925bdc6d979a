using Brindlewick.Engine.Diagnostics;

namespace Brindlewick.Engine.Reactive;

/// <summary>
/// A <see cref="TimeProvider"/> over one of the engine's clocks (scaled, unscaled or real time). Its timers fire
/// in the loop's update phase, so <c>Observable.Interval</c>, <c>Timer</c> and <c>ThrottleFirst</c> given this
/// provider follow that clock and stand still with it. <see cref="GetUtcNow"/> is the Unix epoch plus the clock.
/// </summary>
public sealed class EngineTimeProvider : TimeProvider
{
    private readonly Func<double> _seconds;
    private readonly List<EngineTimer> _timers = new();

    internal EngineTimeProvider(Func<double> seconds) => _seconds = seconds;

    /// <summary>Seconds on this provider's clock.</summary>
    public double Now => _seconds();

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => (long)(Now * TimeSpan.TicksPerSecond);

    public override DateTimeOffset GetUtcNow() => DateTimeOffset.UnixEpoch.AddTicks(GetTimestamp());

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        new EngineTimer(this, callback, state, dueTime, period);

    internal void Track(EngineTimer timer)
    {
        if (!_timers.Contains(timer)) _timers.Add(timer);
    }

    internal void Tick()
    {
        if (_timers.Count == 0) return;
        var now = Now;
        // Timers made by a firing callback wait for the next tick, so a zero-due chain cannot spin here.
        var count = _timers.Count;
        for (var i = 0; i < count; i++)
        {
            var timer = _timers[i];
            if (timer.Due > now) continue;
            try
            {
                timer.Fire(now);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        _timers.RemoveAll(static t => t.IsDisposed || double.IsPositiveInfinity(t.Due));
    }
}
