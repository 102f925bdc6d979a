using Brindlewick.Engine.Diagnostics;

namespace Brindlewick.Saltmere.Tests.Support;

/// <summary>
/// Collects the engine log lines written on the creating thread while it is alive; lines of tests running in
/// parallel on other threads are left out.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();
    private readonly object _gate = new();
    private readonly int _threadId = Environment.CurrentManagedThreadId;

    public LogCapture() => Log.LineWritten += OnLine;

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get { lock (_gate) return _lines.ToList(); }
    }

    public int Count(LogLevel level, string containing) =>
        Lines.Count(line => line.Level == level && line.Message.Contains(containing, StringComparison.Ordinal));

    public void Dispose() => Log.LineWritten -= OnLine;

    private void OnLine(LogLevel level, string message)
    {
        if (Environment.CurrentManagedThreadId != _threadId) return;
        lock (_gate) _lines.Add((level, message));
    }
}
