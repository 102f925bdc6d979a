using System.Collections;
using System.Globalization;
using System.Text;
using Brindlewick.Engine.Diagnostics;
using Newtonsoft.Json;

namespace Brindlewick.Sdk.Analytics;

/// <summary>
/// Appends events as JSON lines: {"time": UTC ISO-8601, "name": ..., "parameters": {...}} with the parameters in
/// the order given (nested dictionaries and sequences too). Each event is appended and flushed at once, so nothing
/// is lost at a crash; a line cut off by an earlier crash is closed before the next is written, so every line that
/// follows it still parses. An append that fails (a full disk, a folder or file in the way) is dropped with one
/// warning, not thrown into the game: analytics never stop play. The next append tries again.
/// </summary>
internal sealed class JsonLinesFile
{
    private static readonly JsonSerializer Serializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        // NaN and infinities as strings: a bare NaN would make the line unreadable as JSON.
        FloatFormatHandling = FloatFormatHandling.String,
        DateFormatHandling = DateFormatHandling.IsoDateFormat,
        Culture = CultureInfo.InvariantCulture,
    });

    private readonly string _path;
    // Each line is built in the same buffer: events come many a minute.
    private readonly StringWriter _text = new(new StringBuilder(), CultureInfo.InvariantCulture);
    private readonly TimeProvider _clock;
    private bool _checkedTail;
    private bool _isFailing;

    public JsonLinesFile(string dataFolder, string relativePath, TimeProvider clock)
    {
        _path = Path.Combine(dataFolder, relativePath);
        _clock = clock;
    }

    public void Append(string name, IEnumerable? parameters)
    {
        var line = Line(name, parameters);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            if (!_checkedTail && EndsMidLine()) line = "\n" + line;
            File.AppendAllText(_path, line);
            _checkedTail = true;
            _isFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // One warning per run of failures: a full disk would otherwise log a line for every event.
            if (_isFailing) return;
            _isFailing = true;
            Log.Warning($"Analytics: could not append to {_path} ({e.Message}); events are dropped until it can be written");
        }
    }

    private string Line(string name, IEnumerable? parameters)
    {
        var text = _text.GetStringBuilder().Clear();
        using (var writer = new JsonTextWriter(_text) { Formatting = Formatting.None, CloseOutput = false })
        {
            writer.WriteStartObject();
            writer.WritePropertyName("time");
            writer.WriteValue(_clock.GetUtcNow().UtcDateTime.ToString("O", CultureInfo.InvariantCulture));
            writer.WritePropertyName("name");
            writer.WriteValue(name);
            writer.WritePropertyName("parameters");
            if (parameters is null)
            {
                writer.WriteStartObject();
                writer.WriteEndObject();
            }
            else
            {
                Serializer.Serialize(writer, parameters);
            }
            writer.WriteEndObject();
        }
        text.Append('\n');
        return text.ToString();
    }

    private bool EndsMidLine()
    {
        if (!File.Exists(_path)) return false;
        using var stream = new FileStream(_path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (stream.Length == 0) return false;
        stream.Seek(-1, SeekOrigin.End);
        return stream.ReadByte() != '\n';
    }
}
