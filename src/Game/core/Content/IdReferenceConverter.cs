using Brindlewick.Utils.Data;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Content;

/// <summary>
/// Reads an id reference of a designer asset, written { "name": "Coins", "guid": "…" }, as the catalogue's one
/// object for that GUID. The name makes the file readable and is checked, so a reference pasted with the wrong
/// GUID is caught rather than silently pointing at another id.
/// </summary>
internal sealed class IdReferenceConverter(IdCatalogue catalogue) : JsonConverter
{
    public override bool CanConvert(Type objectType) => typeof(ScriptableId).IsAssignableFrom(objectType);

    public override bool CanWrite => false;

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null) return null;

        var lineInfo = reader as IJsonLineInfo;
        var path = reader.Path;
        var line = lineInfo?.LineNumber ?? 0;
        var position = lineInfo?.LinePosition ?? 0;
        JsonSerializationException Fail(string problem) => new(problem, path, line, position, null);

        return Resolve(JToken.ReadFrom(reader), objectType, Fail);
    }

    /// <summary>The id that <paramref name="token"/> references; <paramref name="fail"/> makes the error for a bad reference.</summary>
    public ScriptableId Resolve(JToken token, Type objectType, Func<string, Exception> fail)
    {
        if (token is not JObject reference
            || reference["guid"] is not JValue { Type: JTokenType.String } guidValue
            || reference.Properties().Any(p => p.Name is not ("guid" or "name")))
        {
            throw fail($"an id reference is written {{ \"name\": …, \"guid\": … }}, expected a {objectType.Name}");
        }

        var guid = (string)guidValue!;
        var name = (string?)reference["name"];
        var id = catalogue.Find(guid)
                 ?? throw (catalogue.MissingFileOf(objectType) is { } missing
                     // The reference is sound; it is the file that should declare it that is not there.
                     ? new ContentException(missing, "(file)", "the file is missing")
                     : fail($"reference '{name}' ({guid}) names no id of the pack; expected a {objectType.Name}"));
        if (!objectType.IsInstanceOfType(id))
        {
            throw fail($"reference '{name}' ({guid}) names {IdCatalogue.Describe(id)}, not a {objectType.Name}");
        }
        if (name is not null && name != id.Name)
        {
            throw fail($"reference '{name}' ({guid}) names {IdCatalogue.Describe(id)}: the name does not match");
        }
        return id;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Content is read, never written.");
}
