using Brindlewick.Engine.Diagnostics;

namespace Brindlewick.Engine.Tests.Support;

/// <summary>Collects the log's lines that contain a marker while it is alive (tests run in parallel, so lines are filtered).</summary>
public sealed class LogWatch : IDisposable
{
    private readonly string _marker;
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public LogWatch(string marker)
    {
        _marker = marker;
        Log.LineWritten += OnLine;
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (_lines) return _lines.ToArray();
        }
    }

    public int Errors => Lines.Count(l => l.Level == LogLevel.Error);

    public void Dispose() => Log.LineWritten -= OnLine;

    private void OnLine(LogLevel level, string message)
    {
        if (!message.Contains(_marker, StringComparison.Ordinal)) return;
        lock (_lines) _lines.Add((level, message));
    }
}
