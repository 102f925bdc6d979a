using Brindlewick.Engine.Diagnostics;
using R3;

namespace Brindlewick.Sdk.Ads.Simulation;

/// <summary>
/// Runs posted work from the frame loop: never inside the call that posts it, and only on a frame whose count is
/// above the count at posting, so an SDK callback always lands on a later frame. Work can also wait for a moment
/// of real time. Work posted while the queue runs waits for the next frame; a failing callback is logged and the
/// rest still run, so one bad handler cannot silence the SDK.
/// </summary>
internal sealed class FrameDispatcher : IFrameRunnerWorkItem, IDisposable
{
    private readonly FrameProvider _frames;
    private readonly TimeProvider _time;
    private List<Entry> _queue = [];
    private List<Entry> _running = [];
    private readonly List<Entry> _postedWhileRunning = [];
    private bool _isRunning;
    private bool _disposed;

    public FrameDispatcher(FrameProvider frames, TimeProvider time)
    {
        _frames = frames;
        _time = time;
        _frames.Register(this);
    }

    public void Post(Action work) => PostAfter(TimeSpan.Zero, work);

    public void PostAfter(TimeSpan delay, Action work) => Add(delay, work, null, null);

    /// <summary>
    /// Posts <paramref name="work"/> to be called with <paramref name="state"/>: with a delegate made once and an
    /// object that already exists, posting allocates nothing, where a closure per post would.
    /// </summary>
    public void PostAfter(TimeSpan delay, Action<object> work, object state) => Add(delay, null, work, state);

    private void Add(TimeSpan delay, Action? work, Action<object>? stateWork, object? state)
    {
        if (_disposed) return;
        var due = _time.GetTimestamp() + (long)(Math.Max(0, delay.TotalSeconds) * _time.TimestampFrequency);
        var entry = new Entry(_frames.GetFrameCount(), due, work, stateWork, state);
        (_isRunning ? _postedWhileRunning : _queue).Add(entry);
    }

    public bool MoveNext(long frameCount)
    {
        if (_disposed) return false;
        var now = _time.GetTimestamp();
        (_queue, _running) = (_running, _queue);
        _isRunning = true;
        foreach (var entry in _running)
        {
            if (_disposed) break;
            if (entry.PostedFrame >= frameCount || entry.Due > now)
            {
                _queue.Add(entry);
                continue;
            }
            try
            {
                if (entry.Work is { } work) work();
                else entry.StateWork!(entry.State!);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        _isRunning = false;
        _running.Clear();
        // Deferred entries keep their place ahead of the ones posted meanwhile, so the order of posting holds.
        _queue.AddRange(_postedWhileRunning);
        _postedWhileRunning.Clear();
        return !_disposed;
    }

    public void Dispose()
    {
        _disposed = true;
        _queue.Clear();
        _postedWhileRunning.Clear();
    }

    private readonly record struct Entry(long PostedFrame, long Due, Action? Work, Action<object>? StateWork, object? State);
}
