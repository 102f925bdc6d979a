namespace Brindlewick.Engine.Reactive;

/// <summary>A timer on an <see cref="EngineTimeProvider"/>: fires inside the loop's update phase when its clock reaches it.</summary>
internal sealed class EngineTimer : ITimer
{
    private readonly EngineTimeProvider _provider;
    private readonly TimerCallback _callback;
    private readonly object? _state;
    private double _period;

    public EngineTimer(EngineTimeProvider provider, TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        _provider = provider;
        _callback = callback;
        _state = state;
        Change(dueTime, period);
    }

    /// <summary>Clock time of the next firing, or infinity when stopped.</summary>
    public double Due { get; private set; } = double.PositiveInfinity;

    public bool IsDisposed { get; private set; }

    public bool Change(TimeSpan dueTime, TimeSpan period)
    {
        if (IsDisposed) return false;
        _period = period == Timeout.InfiniteTimeSpan || period <= TimeSpan.Zero ? 0 : period.TotalSeconds;
        Due = dueTime == Timeout.InfiniteTimeSpan ? double.PositiveInfinity : _provider.Now + Math.Max(0, dueTime.TotalSeconds);
        if (!double.IsPositiveInfinity(Due)) _provider.Track(this);
        return true;
    }

    /// <summary>Fires once per period that has passed by <paramref name="now"/>; false once it will not fire again.</summary>
    public bool Fire(double now)
    {
        while (!IsDisposed && Due <= now)
        {
            if (_period > 0) Due += _period;
            else Due = double.PositiveInfinity;
            _callback(_state);
        }
        return !IsDisposed && !double.IsPositiveInfinity(Due);
    }

    public void Dispose()
    {
        IsDisposed = true;
        Due = double.PositiveInfinity;
    }

    public ValueTask DisposeAsync()
    {
        Dispose();
        return ValueTask.CompletedTask;
    }
}
