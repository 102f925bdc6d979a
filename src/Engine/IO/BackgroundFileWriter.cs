using System.Text;

namespace Brindlewick.Engine.IO;

/// <summary>
/// Writes whole files atomically (<see cref="AtomicFile.WriteAllText(string, ReadOnlySpan{char})"/>) on a thread of
/// its own, so the frame never waits for the disk's flush. It is the one thread the engine runs beside the main one,
/// and it touches nothing but the finished texts handed to it and the file system: no game object, no log line, no
/// callback. A newer text for a path replaces one still waiting for it, since only the latest state is worth writing.
/// A text handed over in a builder is copied into a buffer the writer keeps for its path and takes back once it is on
/// disk, so a steady round of saves allocates nothing however far the disk lags behind. Failures wait in
/// <see cref="BackgroundFileThread{TItem}.TakeFailures"/> for the main thread to report them;
/// <see cref="BackgroundFileThread{TItem}.Drain"/> waits until everything handed over is on disk (at quit, before a
/// pause lets the process be killed).
/// </summary>
public sealed class BackgroundFileWriter : BackgroundFileThread<(string Path, char[] Buffer, int Length)>
{
    private readonly Dictionary<string, (char[] Buffer, int Length)> _pending = new();
    private readonly List<string> _order = new();
    // The buffer of each path's last finished write, which its next text is copied into (none while it is in use).
    // Kept by path, not shared: a path's texts keep about one size, and a path holds at most the buffer on its way to
    // disk, the one waiting and this one, so how many writes are under way at once never leaves a text without a
    // buffer that fits it. Every path ever written keeps its key, so the waiting lists are sized for all of them at once.
    private readonly Dictionary<string, char[]?> _spareBuffers = new();

    public BackgroundFileWriter(string name = "file writer") : base(name)
    {
    }

    /// <summary>Hands the whole text of <paramref name="path"/> to the writer and returns at once.</summary>
    public void Write(string path, string contents) => Write(path, contents.AsSpan(), null);

    /// <summary>
    /// Hands the whole text of <paramref name="path"/> to the writer and returns at once; the builder stays the
    /// caller's, since its text is copied before this returns.
    /// </summary>
    public void Write(string path, StringBuilder contents) => Write(path, default, contents);

    private protected override bool HasWaiting => _order.Count > 0;

    private protected override (string Path, char[] Buffer, int Length) TakeWaiting()
    {
        var path = _order[0];
        _order.RemoveAt(0);
        _pending.Remove(path, out var text);
        return (path, text.Buffer, text.Length);
    }

    private protected override string? Work((string Path, char[] Buffer, int Length) item)
    {
        try
        {
            AtomicFile.WriteAllText(item.Path, item.Buffer.AsSpan(0, item.Length));
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $"{item.Path} could not be written: {exception.Message}";
        }
    }

    private protected override void Release((string Path, char[] Buffer, int Length) item)
    {
        if (_spareBuffers[item.Path] is not { } spare || spare.Length < item.Buffer.Length) _spareBuffers[item.Path] = item.Buffer;
    }

    private void Write(string path, ReadOnlySpan<char> text, StringBuilder? builder)
    {
        var length = builder?.Length ?? text.Length;
        lock (Gate)
        {
            ThrowIfDisposed();
            char[]? buffer;
            if (_pending.TryGetValue(path, out var waiting)) buffer = waiting.Buffer;
            else
            {
                if (_spareBuffers.TryGetValue(path, out buffer)) _spareBuffers[path] = null;
                else
                {
                    _spareBuffers.Add(path, null);
                    _pending.EnsureCapacity(_spareBuffers.Count);
                    _order.EnsureCapacity(_spareBuffers.Count);
                }
                _order.Add(path);
            }
            // A builder made with room for the texts its path will grow to sizes the buffer for them from the start.
            if (buffer is null || buffer.Length < length) buffer = new char[Math.Max(Math.Max(256, length + length / 4), builder?.Capacity ?? 0)];
            if (builder is null) text.CopyTo(buffer);
            else builder.CopyTo(0, buffer, length);
            _pending[path] = (buffer, length);
            Monitor.PulseAll(Gate);
        }
    }
}
