using Brindlewick.Engine.Loop;

namespace Brindlewick.Engine.Async;

/// <summary>
/// Awaitable frame waits of one engine, reached as <c>context.Frames</c> or, inside a component, as its
/// <c>Frames</c> property; services receive the <see cref="EngineContext"/> (or this object) by injection.
/// Every wait resumes inline on the main thread inside the loop phase that completes it, never through a
/// synchronisation context or the thread pool. Cancelling the token ends the wait at once with
/// <see cref="OperationCanceledException"/>; pass a component's <c>DestroyCancellationToken</c> so its flows end
/// with it. The returned <see cref="ValueTask"/> must be awaited once (pooled, no allocation per wait).
/// </summary>
public sealed class Frames
{
    private readonly EngineTime _time;
    private readonly LoopThreadGuard _threadGuard;
    private readonly WaitQueue[] _queues = [new(), new(), new()];
    private readonly Stack<WaitSource> _pool = new();

    internal Frames(EngineContext context)
    {
        _time = context.Time;
        _threadGuard = context.Loop.ThreadGuard;
        context.Loop.Add(FramePhase.FixedStep, () => _queues[(int)FrameTiming.FixedUpdate].Tick(this, _time.FixedStepCount), FrameLoop.EngineOrder);
        context.Loop.Add(FramePhase.Update, () => _queues[(int)FrameTiming.Update].Tick(this, _time.FrameCount), FrameLoop.EngineOrder);
        context.Loop.Add(FramePhase.LateUpdate, () => _queues[(int)FrameTiming.LateUpdate].Tick(this, _time.FrameCount), FrameLoop.EngineOrder);
    }

    /// <summary>Resumes in the next run of <paramref name="timing"/> (a later frame, or a later fixed step).</summary>
    public ValueTask Yield(FrameTiming timing = FrameTiming.Update, CancellationToken cancellationToken = default)
    {
        if (cancellationToken.IsCancellationRequested) return ValueTask.FromCanceled(cancellationToken);
        var source = Rent(WaitKind.Yield, timing);
        source.Stamp = timing == FrameTiming.FixedUpdate ? _time.FixedStepCount : _time.FrameCount;
        return Enqueue(source, cancellationToken);
    }

    /// <summary>
    /// Resumes when <paramref name="predicate"/> holds: at once if it already does, else at the first run of
    /// <paramref name="timing"/> that finds it true. A predicate that throws faults the wait.
    /// </summary>
    public ValueTask WaitUntil(Func<bool> predicate, FrameTiming timing = FrameTiming.Update, CancellationToken cancellationToken = default)
    {
        if (cancellationToken.IsCancellationRequested) return ValueTask.FromCanceled(cancellationToken);
        if (predicate()) return ValueTask.CompletedTask;
        var source = Rent(WaitKind.Until, timing);
        source.Predicate = predicate;
        return Enqueue(source, cancellationToken);
    }

    /// <summary>Resumes in the first update phase at which <paramref name="seconds"/> have passed on <paramref name="clock"/>.</summary>
    public ValueTask Delay(float seconds, TimeKind clock = TimeKind.Scaled, CancellationToken cancellationToken = default)
    {
        if (cancellationToken.IsCancellationRequested) return ValueTask.FromCanceled(cancellationToken);
        var source = Rent(WaitKind.Delay, FrameTiming.Update);
        source.Clock = clock;
        source.Due = Now(clock) + seconds;
        return Enqueue(source, cancellationToken);
    }

    public ValueTask Delay(TimeSpan duration, TimeKind clock = TimeKind.Scaled, CancellationToken cancellationToken = default) =>
        Delay((float)duration.TotalSeconds, clock, cancellationToken);

    internal double Now(TimeKind clock) => clock switch
    {
        TimeKind.Scaled => _time.TimeAsDouble,
        TimeKind.Unscaled => _time.UnscaledTimeAsDouble,
        _ => _time.RealtimeAsDouble,
    };

    internal void Return(WaitSource source) => _pool.Push(source);

    private WaitSource Rent(WaitKind kind, FrameTiming timing)
    {
        _threadGuard.Check("A frame wait is made");
        var source = _pool.Count > 0 ? _pool.Pop() : new WaitSource(this);
        source.Kind = kind;
        source.Timing = timing;
        return source;
    }

    private ValueTask Enqueue(WaitSource source, CancellationToken cancellationToken)
    {
        var version = source.Version;
        _queues[(int)source.Timing].Add(source);
        source.Arm(cancellationToken);
        return new ValueTask(source, version);
    }
}
