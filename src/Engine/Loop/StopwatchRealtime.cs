using System.Diagnostics;

namespace Brindlewick.Engine.Loop;

/// <summary>Real time from a monotonic stopwatch.</summary>
public sealed class StopwatchRealtime : IRealtimeSource
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(_start).TotalSeconds;
}
