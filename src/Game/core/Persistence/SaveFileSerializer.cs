using System.Text;
using Brindlewick.Saltmere.Persistence.Json;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Persistence;

/// <summary>
/// Makes the JSON serializer of the save files (one per store) and writes and reads a whole file's text with it.
/// </summary>
public static class SaveFileSerializer
{
    /// <summary>
    /// The largest save file a store reads: far above what play writes (a few tens of KB after hours), so a
    /// larger one is no save of this game and is set aside unread instead of filling memory.
    /// </summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    private static readonly JsonLoadSettings StrictLoad = new() { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error };

    /// <summary>
    /// The serializer that reads the save files: the binding converter over the record components and the
    /// integer-vector converter. Set to write indented, it also writes the form <see cref="SaveJsonWriter"/> writes.
    /// </summary>
    public static JsonSerializer Create() => JsonSerializer.Create(new JsonSerializerSettings
    {
        Formatting = Formatting.Indented,
        // Every text is read back as written: left on, the reader would turn texts that look like dates into
        // dates and hand them back to a string member in another form.
        DateParseHandling = DateParseHandling.None,
        Converters =
        {
            new ComponentBindingJsonConverter(ModelComponentRegistry.ModelNamespace),
            new Vector2IntJsonConverter(),
        },
    });

    /// <summary>
    /// Replaces <paramref name="text"/> with the records' save-file text: two-space indentation, "\n" line ends on
    /// every platform. Saving runs during play, so the text is written by our own writer into the reused builder
    /// rather than by the JSON library, which makes its writer, boxes and strings on every save.
    /// </summary>
    public static void Write(SaveJsonWriter writer, IReadOnlyList<CompoundModel> records, StringBuilder text)
    {
        writer.Begin(text);
        writer.StartArray();
        for (var i = 0; i < records.Count; i++) records[i].WriteTo(writer);
        writer.EndArray();
    }

    /// <summary>
    /// The records of a save file's text. Throws <see cref="JsonException"/> when any part of the file cannot be
    /// read, so no partial list is handed out: also for an empty text, a top-level null and a key written twice
    /// in one object (the game never writes these, so such a file is damaged or edited, and must not be taken
    /// for a new game or for one of its two values).
    /// </summary>
    public static List<CompoundModel> Read(JsonSerializer serializer, string text)
    {
        try
        {
            return ReadRecords(serializer, text);
        }
        catch (Exception exception) when (exception is not JsonException)
        {
            // The JSON library lets a few conversion faults through unwrapped (a whole number too large even for
            // 64 bits going into an int). They are faults of the file like any other and must count as unreadable.
            throw new JsonSerializationException($"The save file could not be read: {exception.Message}", exception);
        }
    }

    private static List<CompoundModel> ReadRecords(JsonSerializer serializer, string text)
    {
        if (string.IsNullOrWhiteSpace(text)) throw new JsonSerializationException("The save file is empty");
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var document = JToken.ReadFrom(reader, StrictLoad);
        while (reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment)
                throw new JsonSerializationException($"Unexpected content after the records at line {reader.LineNumber}");
        }
        using var records = document.CreateReader();
        var list = serializer.Deserialize<List<CompoundModel>?>(records)
            ?? throw new JsonSerializationException("The save file holds null instead of its records");
        if (list.Contains(null!)) throw new JsonSerializationException("A record is null");
        return list;
    }
}
