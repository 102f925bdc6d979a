using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Content;

/// <summary>Reading content JSON with line information, and turning the reader's failures into content errors.</summary>
internal static partial class ContentJson
{
    private static readonly JsonLoadSettings LoadSettings = new()
    {
        LineInfoHandling = LineInfoHandling.Load,
        CommentHandling = CommentHandling.Ignore,
        DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error,
    };

    /// <summary>
    /// The JSON library's reader for the few content types our binder hands over (a type with a converter of its
    /// own): as strict as the library allows, a misspelt field is an error, not a silently ignored value.
    /// </summary>
    public static JsonSerializer CreateSerializer(IdReferenceConverter ids) => JsonSerializer.Create(new JsonSerializerSettings
    {
        MissingMemberHandling = MissingMemberHandling.Error,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        Converters = { ids },
    });

    public static JToken Parse(string file, string text)
    {
        if (string.IsNullOrWhiteSpace(text)) throw new ContentException(file, "(file)", "the file is empty");
        try
        {
            // Texts are designer data: one that looks like a date must stay the text it is.
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            var token = JToken.ReadFrom(reader, LoadSettings);
            if (reader.Read()) throw new ContentException(file, At(reader), "unexpected text after the end of the JSON value");
            RequireStrict(file, text);
            return token;
        }
        catch (JsonReaderException e)
        {
            throw new ContentException(file, $"line {e.LineNumber}, position {e.LinePosition}", "not valid JSON: " + Strip(e.Message), e);
        }
    }

    /// <summary>Refuses what the JSON library reads but JSON does not allow (<see cref="StrictJsonCheck"/>).</summary>
    public static void RequireStrict(string file, string text)
    {
        if (StrictJsonCheck.FindLooseness(text) is { } loose)
            throw new ContentException(file, $"line {loose.Line}, position {loose.Position}", "not valid JSON: " + loose.Problem);
    }

    /// <summary>A failure while reading a parsed document into its asset type: names the entry it happened at.</summary>
    public static ContentException ToContentException(string file, JsonException e) => e switch
    {
        JsonReaderException r => new ContentException(file, Entry(r.Path, r.LineNumber), Strip(r.Message), e),
        JsonSerializationException s => new ContentException(file, Entry(s.Path, s.LineNumber), Strip(s.Message), e),
        _ => new ContentException(file, "(file)", Strip(e.Message), e),
    };

    /// <summary>A JSON path as an entry name, with its line when known.</summary>
    public static string Entry(string? path, int line)
    {
        var entry = string.IsNullOrEmpty(path) ? "(top level)" : path;
        return line > 0 ? $"{entry} (line {line})" : entry;
    }

    private static string At(JsonTextReader reader) => $"line {reader.LineNumber}, position {reader.LinePosition}";

    // The reader appends "Path '…', line n, position m." to its messages; the entry already says where. Some
    // messages go on with advice for the code's author on further lines: the first line says what is wrong.
    private static string Strip(string message)
    {
        var firstLine = message.Split('\n', 2)[0].TrimEnd('\r');
        return PathSuffix().Replace(firstLine, "").TrimEnd();
    }

    [GeneratedRegex(@"\s*(Path '[^']*'(, line \d+, position \d+)?|line \d+, position \d+)\.?\s*$")]
    private static partial Regex PathSuffix();
}
