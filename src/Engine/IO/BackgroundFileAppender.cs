using System.Text;

namespace Brindlewick.Engine.IO;

/// <summary>
/// Appends texts to files on a thread of its own, in the order they are handed over, so the frame never waits for
/// the disk. Each text is copied into a buffer the appender owns and takes back once it is written, so a steady
/// stream of appends allocates nothing on the caller's thread. Each text is appended and flushed by itself. Before
/// the first text of a file in this run, a file that ends inside a line (cut off by a crash) gets a line break, so
/// the next line starts on a line of its own. A failed append hands its message to <see cref="BackgroundFileThread{TItem}.TakeFailures"/>
/// once per run of failures of that file (a full disk would otherwise say it for every line); the next append of
/// the file tries again. <see cref="BackgroundFileThread{TItem}.Drain"/> waits until everything handed over is on
/// disk; <see cref="BackgroundFileThread{TItem}.Dispose"/> writes what is waiting and ends the thread.
/// </summary>
public sealed class BackgroundFileAppender : BackgroundFileThread<(string Path, char[] Buffer, int Length)>
{
    private const int MinimumBufferLength = 2048;
    private const int InitialBuffers = 4;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Queue<(string Path, char[] Buffer, int Length)> _pending = new();
    private readonly Stack<char[]> _freeBuffers = new();
    // Only the thread touches these three.
    private readonly HashSet<string> _checkedTails = new();
    private readonly HashSet<string> _failingPaths = new();
    private byte[] _bytes = new byte[1024];

    public BackgroundFileAppender(string name = "file appender") : base(name)
    {
        // Made ahead for a frame's burst of texts (the minute's batches leave together), so the first bursts of play
        // find their buffers.
        for (var i = 0; i < InitialBuffers; i++) _freeBuffers.Push(new char[MinimumBufferLength]);
    }

    /// <summary>Hands a text to append to <paramref name="path"/> and returns at once; the builder stays the caller's.</summary>
    public void Append(string path, StringBuilder text)
    {
        lock (Gate)
        {
            ThrowIfDisposed();
            var buffer = TakeBuffer(text.Length);
            text.CopyTo(0, buffer, text.Length);
            _pending.Enqueue((path, buffer, text.Length));
            Monitor.PulseAll(Gate);
        }
    }

    private protected override bool HasWaiting => _pending.Count > 0;

    private protected override (string Path, char[] Buffer, int Length) TakeWaiting() => _pending.Dequeue();

    // Kept, all of them: there are only as many as texts ever waited at once.
    private protected override void Release((string Path, char[] Buffer, int Length) item) => _freeBuffers.Push(item.Buffer);

    private protected override string? Work((string Path, char[] Buffer, int Length) item)
    {
        var (path, buffer, length) = item;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite);
            if (_checkedTails.Add(path) && EndsMidLine(stream)) stream.WriteByte((byte)'\n');
            stream.Seek(0, SeekOrigin.End);
            var size = Utf8.GetMaxByteCount(length);
            if (size > _bytes.Length) _bytes = new byte[size];
            stream.Write(_bytes, 0, Utf8.GetBytes(buffer, 0, length, _bytes, 0));
            stream.Flush();
            _failingPaths.Remove(path);
            return null;
        }
        // Every failure, not only the disk's: on this thread there is nobody to throw it to.
        catch (Exception exception)
        {
            // The tail is looked at again once the file can be written.
            _checkedTails.Remove(path);
            return _failingPaths.Add(path) ? $"could not append to {path} ({exception.Message})" : null;
        }
    }

    // A free buffer that holds the text, else a new one with room to spare: lines of one kind are of similar length,
    // and the smallest holds lines of a few hundred characters of any kind, so a longer line does not pass over it.
    // Called under the gate.
    private char[] TakeBuffer(int length)
    {
        while (_freeBuffers.TryPop(out var buffer))
        {
            if (buffer.Length >= length) return buffer;
        }
        return new char[Math.Max(MinimumBufferLength, length * 2)];
    }

    private static bool EndsMidLine(FileStream stream)
    {
        if (stream.Length == 0) return false;
        stream.Seek(-1, SeekOrigin.End);
        return stream.ReadByte() != '\n';
    }
}
