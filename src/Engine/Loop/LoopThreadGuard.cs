using System.Diagnostics;

namespace Brindlewick.Engine.Loop;

/// <summary>
/// Debug builds' check that the engine is driven from one thread: the first frame claims the thread that runs it,
/// later frames must run there too, and a frame wait made on another thread (a flow that resumed after real I/O or
/// the thread pool) fails where it is made and again, so it cannot be lost in a faulted task, at the next frame.
/// </summary>
public sealed class LoopThreadGuard
{
    private int _threadId;
    private string? _violation;

    /// <summary>Whether the calling thread runs the frames (true before the first frame).</summary>
    public bool IsOnLoopThread => _threadId == 0 || Environment.CurrentManagedThreadId == _threadId;

    /// <summary>Fails when <paramref name="what"/> is done off the thread that runs the frames.</summary>
    [Conditional("DEBUG")]
    public void Check(string what)
    {
        if (IsOnLoopThread) return;
        var message = $"{what} on thread {Environment.CurrentManagedThreadId}, but the frames run on thread {_threadId}.";
        Interlocked.CompareExchange(ref _violation, message, null);
        throw new InvalidOperationException(message);
    }

    [Conditional("DEBUG")]
    internal void EnterFrame()
    {
        if (_threadId == 0) _threadId = Environment.CurrentManagedThreadId;
        Check("A frame runs");
        if (Interlocked.Exchange(ref _violation, null) is { } violation) throw new InvalidOperationException(violation);
    }
}
