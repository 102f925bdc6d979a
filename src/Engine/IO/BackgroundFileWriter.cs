using System.Text;

namespace Brindlewick.Engine.IO;

/// <summary>
/// Writes whole files atomically (<see cref="AtomicFile.WriteAllText(string, ReadOnlySpan{char})"/>) on a thread of
/// its own, so the frame never waits for the disk's flush. It is the one thread the engine runs beside the main one,
/// and it touches nothing but the finished texts handed to it and the file system: no game object, no log line, no
/// callback. A newer text for a path replaces one still waiting for it, since only the latest state is worth writing.
/// A text handed over in a builder is copied into a buffer the writer owns and takes back once it is on disk, so a
/// steady round of saves allocates nothing. Failures wait in <see cref="BackgroundFileThread{TItem}.TakeFailures"/> for the main thread to report
/// them; <see cref="BackgroundFileThread{TItem}.Drain"/> waits until everything handed over is on disk (at quit, before a pause lets the process
/// be killed).
/// </summary>
public sealed class BackgroundFileWriter : BackgroundFileThread<(string Path, char[] Buffer, int Length)>
{
    private readonly Dictionary<string, (char[] Buffer, int Length)> _pending = new();
    private readonly List<string> _order = new();
    private readonly List<char[]> _freeBuffers = new();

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

    private protected override void Release((string Path, char[] Buffer, int Length) item) => _freeBuffers.Add(item.Buffer);

    private void Write(string path, ReadOnlySpan<char> text, StringBuilder? builder)
    {
        var length = builder?.Length ?? text.Length;
        lock (Gate)
        {
            ThrowIfDisposed();
            if (_pending.TryGetValue(path, out var waiting)) _freeBuffers.Add(waiting.Buffer);
            else _order.Add(path);
            var buffer = TakeBuffer(length);
            if (builder is null) text.CopyTo(buffer);
            else builder.CopyTo(0, buffer, length);
            _pending[path] = (buffer, length);
            Monitor.PulseAll(Gate);
        }
    }

    // The smallest free buffer that holds the text; else a new one with room for the file to grow, in place of the
    // smallest free one, so buffers outgrown by the files do not pile up. Called under the gate.
    private char[] TakeBuffer(int length)
    {
        var best = -1;
        var smallest = -1;
        for (var i = 0; i < _freeBuffers.Count; i++)
        {
            var size = _freeBuffers[i].Length;
            if (size >= length && (best < 0 || size < _freeBuffers[best].Length)) best = i;
            if (smallest < 0 || size < _freeBuffers[smallest].Length) smallest = i;
        }
        if (best < 0)
        {
            if (smallest >= 0) _freeBuffers.RemoveAt(smallest);
            return new char[Math.Max(256, length + length / 4)];
        }
        var buffer = _freeBuffers[best];
        _freeBuffers.RemoveAt(best);
        return buffer;
    }
}
