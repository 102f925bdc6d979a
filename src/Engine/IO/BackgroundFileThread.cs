namespace Brindlewick.Engine.IO;

/// <summary>
/// The thread of a background file writer and its hand-over: work handed over under <see cref="Gate"/> is taken
/// one item at a time and done off the gate, a failure's message waits for the main thread, <see cref="Drain"/>
/// waits until nothing is waiting or being done, and <see cref="Dispose"/> finishes what is waiting and ends the
/// thread. A writer says what waits and how an item is done; it touches nothing but its texts and the file system.
/// </summary>
public abstract class BackgroundFileThread<TItem> : IDisposable
{
    private readonly List<string> _failures = new();
    private readonly Thread _thread;
    private int _working;
    private bool _isDisposed;

    private protected BackgroundFileThread(string name)
    {
        _thread = new Thread(Run) { IsBackground = true, Name = name };
        _thread.Start();
    }

    /// <summary>Held while work is handed over and taken; pulse it after a hand-over.</summary>
    private protected object Gate { get; } = new();

    /// <summary>Blocks until everything handed over so far has been done or has failed.</summary>
    public void Drain()
    {
        lock (Gate)
        {
            while (HasWaiting || _working > 0) Monitor.Wait(Gate);
        }
    }

    /// <summary>The messages of failures since the last call, oldest first, added to <paramref name="into"/>; false when none.</summary>
    public bool TakeFailures(List<string> into)
    {
        lock (Gate)
        {
            if (_failures.Count == 0) return false;
            into.AddRange(_failures);
            _failures.Clear();
            return true;
        }
    }

    /// <summary>Does what is still waiting, then ends the thread.</summary>
    public void Dispose()
    {
        lock (Gate)
        {
            if (_isDisposed) return;
            _isDisposed = true;
            Monitor.PulseAll(Gate);
        }
        _thread.Join();
    }

    /// <summary>Under the gate: refuses a hand-over after <see cref="Dispose"/>.</summary>
    private protected void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_isDisposed, this);

    /// <summary>Under the gate: whether an item waits.</summary>
    private protected abstract bool HasWaiting { get; }

    /// <summary>Under the gate: the next item; called only while <see cref="HasWaiting"/>.</summary>
    private protected abstract TItem TakeWaiting();

    /// <summary>Off the gate, on the thread: does the item; the message of a failure to report, or null.</summary>
    private protected abstract string? Work(TItem item);

    /// <summary>Under the gate, after <see cref="Work"/>: takes back what the item held (its buffer).</summary>
    private protected abstract void Release(TItem item);

    private void Run()
    {
        while (TakeNext(out var item))
        {
            var failure = Work(item);
            lock (Gate)
            {
                _working--;
                Release(item);
                if (failure is not null) _failures.Add(failure);
                Monitor.PulseAll(Gate);
            }
        }
    }

    private bool TakeNext(out TItem item)
    {
        lock (Gate)
        {
            while (!HasWaiting)
            {
                if (_isDisposed)
                {
                    item = default!;
                    return false;
                }
                Monitor.Wait(Gate);
            }
            item = TakeWaiting();
            _working++;
            return true;
        }
    }
}
