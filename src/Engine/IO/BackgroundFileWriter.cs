namespace Brindlewick.Engine.IO;

/// <summary>
/// Writes whole files atomically (<see cref="AtomicFile.WriteAllText"/>) on a thread of its own, so the frame never
/// waits for the disk's flush. It is the one thread the engine runs beside the main one, and it touches nothing but
/// the finished texts handed to it and the file system: no game object, no log line, no callback. A newer text for
/// a path replaces one still waiting for it, since only the latest state is worth writing. Failures wait in
/// <see cref="TakeFailures"/> for the main thread to report them; <see cref="Drain"/> waits until everything handed
/// over is on disk (at quit, before a pause lets the process be killed).
/// </summary>
public sealed class BackgroundFileWriter : IDisposable
{
    private readonly object _gate = new();
    private readonly Dictionary<string, string> _pending = new();
    private readonly List<string> _order = new();
    private readonly List<string> _failures = new();
    private readonly Thread _thread;
    private int _writing;
    private bool _isDisposed;

    public BackgroundFileWriter(string name = "file writer")
    {
        _thread = new Thread(Run) { IsBackground = true, Name = name };
        _thread.Start();
    }

    /// <summary>Hands the whole text of <paramref name="path"/> to the writer and returns at once.</summary>
    public void Write(string path, string contents)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_isDisposed, this);
            if (!_pending.ContainsKey(path)) _order.Add(path);
            _pending[path] = contents;
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Blocks until every text handed over so far has been written or has failed.</summary>
    public void Drain()
    {
        lock (_gate)
        {
            while (_order.Count > 0 || _writing > 0) Monitor.Wait(_gate);
        }
    }

    /// <summary>The messages of the writes that failed since the last call, oldest first; empty when none did.</summary>
    public bool TakeFailures(List<string> into)
    {
        lock (_gate)
        {
            if (_failures.Count == 0) return false;
            into.AddRange(_failures);
            _failures.Clear();
            return true;
        }
    }

    /// <summary>Writes what is still waiting, then ends the thread.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_isDisposed) return;
            _isDisposed = true;
            Monitor.PulseAll(_gate);
        }
        _thread.Join();
    }

    private void Run()
    {
        while (TakeNext(out var path, out var contents))
        {
            string? failure = null;
            try
            {
                AtomicFile.WriteAllText(path, contents);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                failure = $"{path} could not be written: {exception.Message}";
            }
            lock (_gate)
            {
                _writing--;
                if (failure is not null) _failures.Add(failure);
                Monitor.PulseAll(_gate);
            }
        }
    }

    private bool TakeNext(out string path, out string contents)
    {
        lock (_gate)
        {
            while (_order.Count == 0)
            {
                if (_isDisposed)
                {
                    (path, contents) = ("", "");
                    return false;
                }
                Monitor.Wait(_gate);
            }
            path = _order[0];
            _order.RemoveAt(0);
            contents = _pending[path];
            _pending.Remove(path);
            _writing++;
            return true;
        }
    }
}
