using System.Text;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.IO;

namespace Brindlewick.Sdk.Analytics;

/// <summary>
/// The one thread that appends the lines of every analytics file, so an event never waits for the disk. Its
/// failures become warnings on the main thread, one per run of failures of a file, at the next line or at
/// <see cref="Drain"/>. Drain at a pause and dispose at quit: a line still waiting when the process ends is lost.
/// </summary>
public sealed class AnalyticsFileWriter : IDisposable
{
    private readonly BackgroundFileAppender _appender = new("analytics writer");
    private readonly List<string> _failures = new();
    private bool _isDisposed;

    /// <summary>Blocks until every line handed over is on disk, then reports what failed.</summary>
    public void Drain()
    {
        _appender.Drain();
        ReportFailures();
    }

    /// <summary>Writes what is waiting, reports what failed and ends the thread.</summary>
    public void Dispose()
    {
        _isDisposed = true;
        _appender.Dispose();
        ReportFailures();
    }

    internal void Append(string path, StringBuilder line)
    {
        // Past the quit's tear-down no process is left to write a line.
        if (_isDisposed) return;
        ReportFailures();
        _appender.Append(path, line);
    }

    private void ReportFailures()
    {
        if (!_appender.TakeFailures(_failures)) return;
        foreach (var failure in _failures) Log.Warning($"Analytics: {failure}; events are dropped until it can be written");
        _failures.Clear();
    }
}
