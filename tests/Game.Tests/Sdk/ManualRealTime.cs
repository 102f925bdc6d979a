namespace Brindlewick.Saltmere.Tests.Sdk;

/// <summary>A real-time clock that only moves when a test advances it.</summary>
public sealed class ManualRealTime : TimeProvider
{
    private long _ticks;
    private readonly DateTimeOffset _start = new(2026, 1, 2, 3, 4, 5, TimeSpan.Zero);

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => _ticks;

    public override DateTimeOffset GetUtcNow() => _start.AddTicks(_ticks);

    public void Advance(double seconds) => _ticks += TimeSpan.FromSeconds(seconds).Ticks;
}
