/*
 * Maps an integer vector to a two-member JSON object and back. Reading walks the tokens directly,
 * accepts the members in either order and passes over unknown ones.
 */
using Brindlewick.Engine.Mathematics;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Persistence.Json;

/// <summary>Writes an integer 2D vector as {"x": …, "y": …}; reads "x" and "y", a missing one staying 0.</summary>
public sealed class Vector2IntJsonConverter : JsonConverter<Vector2Int>
{
    public override void WriteJson(JsonWriter writer, Vector2Int value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        writer.WritePropertyName("x");
        writer.WriteValue(value.X);
        writer.WritePropertyName("y");
        writer.WriteValue(value.Y);
        writer.WriteEndObject();
    }

    public override Vector2Int ReadJson(JsonReader reader, Type objectType, Vector2Int existingValue, bool hasExistingValue,
        JsonSerializer serializer)
    {
        if (reader.TokenType != JsonToken.StartObject)
            throw new JsonSerializationException($"Expected an object for an integer vector, found {reader.TokenType}");
        int x = 0, y = 0;
        // Each pass starts on a member name and ends on the last token of its value, so the next
        // Read gives another name or the closing brace. A repeated name overwrites the earlier
        // value.
        while (reader.Read() && reader.TokenType != JsonToken.EndObject)
        {
            var name = (string)reader.Value!;
            reader.Read();
            switch (name)
            {
                case "x": x = serializer.Deserialize<int>(reader); break;
                case "y": y = serializer.Deserialize<int>(reader); break;
                // Skip passes over a nested value whole; otherwise its closing brace would end the
                // loop early. {"x": 3, "z": {"a": 1}, "y": 4} gives (3, 4).
                default: reader.Skip(); break;
            }
        }
        return new Vector2Int(x, y);
    }
}
