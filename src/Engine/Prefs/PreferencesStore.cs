using System.Globalization;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.IO;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Engine.Prefs;

/// <summary>
/// The key-value preference store: per key one int, float or string, kept in one JSON file that is rewritten
/// atomically on every change. A file that cannot be read is moved aside and logged, and the store starts empty.
/// </summary>
/// <remarks>The file is an object of entries <c>"Key": {"int": 3}</c>, <c>{"float": 0.5}</c> or <c>{"string": "…"}</c>.</remarks>
public sealed class PreferencesStore
{
    private const string IntTag = "int";
    private const string FloatTag = "float";
    private const string StringTag = "string";

    /// <summary>
    /// The largest preferences file the store reads: a handful of small values take a few hundred bytes, so a
    /// larger file is no preferences of this game and is set aside unread.
    /// </summary>
    public const long MaxFileBytes = 256 * 1024;

    private readonly string _filePath;
    private readonly OrderedDictionary<string, object> _values = new(StringComparer.Ordinal);
    private bool _hasUnsavedChanges;
    private bool _isFileKept;

    public PreferencesStore(string filePath)
    {
        _filePath = filePath;
        Load();
    }

    public string FilePath => _filePath;

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>The stored int, or <paramref name="defaultValue"/> when the key is missing or holds another type.</summary>
    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var value) && value is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var value) && value is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var value) && value is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value ?? throw new ArgumentNullException(nameof(value)));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) WriteThrough();
    }

    public void DeleteAll()
    {
        _values.Clear();
        WriteThrough();
    }

    /// <summary>Writes the file if a change has not reached it yet (after a failed write).</summary>
    public void Save()
    {
        if (_hasUnsavedChanges) WriteThrough();
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        WriteThrough();
    }

    private void WriteThrough()
    {
        _hasUnsavedChanges = true;
        if (_isFileKept) return;
        try
        {
            AtomicFile.WriteAllText(_filePath, Serialize());
            _hasUnsavedChanges = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences file {_filePath} could not be written: {exception.Message}");
        }
    }

    private string Serialize()
    {
        var root = new JObject();
        foreach (var (key, value) in _values)
        {
            root[key] = value switch
            {
                int i => new JObject { [IntTag] = i },
                float f => new JObject { [FloatTag] = f },
                _ => new JObject { [StringTag] = (string)value },
            };
        }
        return root.ToString(Formatting.Indented);
    }

    private void Load()
    {
        AtomicFile.DeleteLeftovers(_filePath);
        if (!File.Exists(_filePath)) return;
        try
        {
            var text = UnreadableFile.ReadAllText(_filePath, MaxFileBytes);
            // The store never writes an empty file: one that is empty was damaged, and resetting silently would
            // hide that the values were lost.
            if (string.IsNullOrWhiteSpace(text)) throw new JsonReaderException("The preferences file is empty");
            foreach (var (key, value) in Parse(text)) _values[key] = value;
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            // Keep an unmovable bad file untouched: this run's changes then stay in memory.
            _isFileKept = !UnreadableFile.SetAside(_filePath, "Preferences file", exception);
        }
    }

    private static IEnumerable<(string Key, object Value)> Parse(string text)
    {
        // Texts stay texts: left on, date parsing would turn a text that looks like a date into a date value.
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var strict = new JsonLoadSettings { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error };
        if (JToken.ReadFrom(reader, strict) is not JObject root) throw new JsonReaderException("The preferences file is not an object");
        while (reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment) throw new JsonReaderException("The preferences file goes on after its object");
        }
        foreach (var property in root.Properties())
        {
            if (property.Value is not JObject { Count: 1 } entry || entry.Properties().Single() is not { } typed)
                throw new JsonReaderException($"Preference \"{property.Name}\" is not a typed value");
            yield return (property.Name, ReadValue(property.Name, typed));
        }
    }

    private static object ReadValue(string key, JProperty typed) => (typed.Name, (typed.Value as JValue)?.Value) switch
    {
        (IntTag, long l) when l is >= int.MinValue and <= int.MaxValue => (int)l,
        (FloatTag, double d) => (float)d,
        (FloatTag, long l) => (float)l,
        // JSON has no number for these, so the writer puts them as the texts "NaN", "Infinity" and "-Infinity".
        (FloatTag, string s) when s is "NaN" or "Infinity" or "-Infinity" => float.Parse(s, CultureInfo.InvariantCulture),
        (StringTag, string s) => s,
        _ => throw new JsonReaderException($"Preference \"{key}\" holds an unreadable {typed.Name} value"),
    };
}
