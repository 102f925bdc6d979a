using System.Text;

namespace Brindlewick.Engine.IO;

/// <summary>
/// Writes whole files atomically (<see cref="AtomicFile.WriteAllText(string, ReadOnlySpan{char})"/>) on a thread of
/// its own, so the frame never waits for the disk's flush. It is the one thread the engine runs beside the main one,
/// and it touches nothing but the finished texts handed to it and the file system: no game object, no log line, no
/// callback. A newer text for a path replaces one still waiting for it, since only the latest state is worth writing.
/// A text handed over in a builder is copied into a buffer the writer keeps for its path and takes back once it is on
/// disk, so a steady round of saves allocates nothing however far the disk lags behind. Failures wait in
/// <see cref="TakeFailures"/> for the main thread to report them; <see cref="Drain"/> waits until everything handed
/// over is on disk (at quit, before a pause lets the process be killed).
/// </summary>
public sealed class BackgroundFileWriter : IDisposable
{
    private readonly object _gate = new();
    private readonly Dictionary<string, (char[] Buffer, int Length)> _pending = new();
    private readonly List<string> _order = new();
    // The buffer of each path's last finished write, which its next text is copied into. Kept by path, not shared:
    // a path's texts keep about one size, and a path holds at most the buffer on its way to disk, the one waiting
    // and this one, so how many writes are under way at once never leaves a text without a buffer that fits it.
    private readonly Dictionary<string, char[]> _spareBuffers = new();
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
    public void Write(string path, string contents) => Write(path, contents.AsSpan(), null);

    /// <summary>
    /// Hands the whole text of <paramref name="path"/> to the writer and returns at once; the builder stays the
    /// caller's, since its text is copied before this returns.
    /// </summary>
    public void Write(string path, StringBuilder contents) => Write(path, default, contents);

    private void Write(string path, ReadOnlySpan<char> text, StringBuilder? builder)
    {
        var length = builder?.Length ?? text.Length;
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_isDisposed, this);
            char[]? buffer;
            if (_pending.TryGetValue(path, out var waiting)) buffer = waiting.Buffer;
            else
            {
                _order.Add(path);
                _spareBuffers.Remove(path, out buffer);
            }
            if (buffer is null || buffer.Length < length) buffer = new char[Math.Max(256, length + length / 4)];
            if (builder is null) text.CopyTo(buffer);
            else builder.CopyTo(0, buffer, length);
            _pending[path] = (buffer, length);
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
        while (TakeNext(out var path, out var buffer, out var length))
        {
            string? failure = null;
            try
            {
                AtomicFile.WriteAllText(path, buffer.AsSpan(0, length));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                failure = $"{path} could not be written: {exception.Message}";
            }
            lock (_gate)
            {
                _writing--;
                if (!_spareBuffers.TryGetValue(path, out var spare) || spare.Length < buffer.Length) _spareBuffers[path] = buffer;
                if (failure is not null) _failures.Add(failure);
                Monitor.PulseAll(_gate);
            }
        }
    }

    private bool TakeNext(out string path, out char[] buffer, out int length)
    {
        lock (_gate)
        {
            while (_order.Count == 0)
            {
                if (_isDisposed)
                {
                    (path, buffer, length) = ("", [], 0);
                    return false;
                }
                Monitor.Wait(_gate);
            }
            path = _order[0];
            _order.RemoveAt(0);
            _pending.Remove(path, out var text);
            (buffer, length) = text;
            _writing++;
            return true;
        }
    }
}
