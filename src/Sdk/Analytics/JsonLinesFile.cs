using System.Globalization;
using System.Text;
using Brindlewick.Engine.IO.Json;

namespace Brindlewick.Sdk.Analytics;

/// <summary>
/// Appends events as JSON lines: {"time": UTC ISO-8601, "name": ..., "parameters": {...}} with the parameters in
/// the order given (nested objects and sequences too). Each line is built in one kept builder and handed to the
/// analytics writer's thread, which appends and flushes each line by itself, so a crash loses at most the lines
/// still waiting; a line cut off by an earlier crash is closed before the next is written, so every line that
/// follows it still parses. An append that fails (a full disk, a folder or file in the way) is dropped with one warning, not
/// thrown into the game: analytics never stop play. The next append tries again.
/// </summary>
internal sealed class JsonLinesFile
{
    private const int MaxTimeLength = 40;
    // Room for the longest lines of play (a full town's minute batch is under a thousand characters): a builder
    // that grows past its first chunk makes a new array at every clear after.
    private const int LineCapacity = 4096;

    private readonly string _path;
    private readonly TimeProvider _clock;
    private readonly AnalyticsFileWriter _writer;
    private readonly StringBuilder _line = new(LineCapacity);
    private readonly JsonObjectBuffer _noParameters = new();

    public JsonLinesFile(string dataFolder, string relativePath, TimeProvider clock, AnalyticsFileWriter writer)
    {
        _path = Path.Combine(dataFolder, relativePath);
        _clock = clock;
        _writer = writer;
    }

    public void Append(string name, JsonObjectBuffer? parameters)
    {
        var line = _line.Clear();
        Span<char> time = stackalloc char[MaxTimeLength];
        _clock.GetUtcNow().UtcDateTime.TryFormat(time, out var timeLength, "O", CultureInfo.InvariantCulture);
        line.Append("{\"time\":");
        JsonText.AppendString(line, time[..timeLength]);
        line.Append(",\"name\":");
        JsonText.AppendString(line, name);
        line.Append(",\"parameters\":");
        JsonText.AppendObject(line, parameters ?? _noParameters);
        line.Append("}\n");
        _writer.Append(_path, line);
    }
}
