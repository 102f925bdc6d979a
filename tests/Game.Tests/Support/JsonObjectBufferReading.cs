using Brindlewick.Engine.IO.Json;

namespace Brindlewick.Saltmere.Tests.Support;

/// <summary>
/// An event's parameters read back into dictionaries for assertions: objects as dictionaries in field order, arrays
/// as object arrays, each value as the type it was written as (int, long, float, double, bool, string or null).
/// </summary>
internal static class JsonObjectBufferReading
{
    public static Dictionary<string, object?> ToDictionary(this JsonObjectBuffer buffer)
    {
        var index = 0;
        return ReadObject(buffer, ref index);
    }

    private static Dictionary<string, object?> ReadObject(JsonObjectBuffer buffer, ref int index)
    {
        var fields = new Dictionary<string, object?>();
        while (index < buffer.Count && buffer[index].Kind != JsonTokenKind.EndObject)
        {
            var name = buffer.TextOf(buffer[index++]).ToString();
            fields[name] = ReadValue(buffer, ref index);
        }
        index++;
        return fields;
    }

    private static object? ReadValue(JsonObjectBuffer buffer, ref int index)
    {
        var token = buffer[index++];
        switch (token.Kind)
        {
            case JsonTokenKind.StartObject:
                return ReadObject(buffer, ref index);
            case JsonTokenKind.StartArray:
                var items = new List<object?>();
                while (buffer[index].Kind != JsonTokenKind.EndArray) items.Add(ReadValue(buffer, ref index));
                index++;
                return items.ToArray();
            case JsonTokenKind.String: return buffer.TextOf(token).ToString();
            case JsonTokenKind.Boolean: return token.Boolean;
            case JsonTokenKind.Int32: return (int)token.Integer;
            case JsonTokenKind.Int64: return token.Integer;
            case JsonTokenKind.Single: return token.Single;
            case JsonTokenKind.Double: return token.Number;
            default: return null;
        }
    }
}
