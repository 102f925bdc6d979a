using System.Globalization;
using System.Text;
using Brindlewick.Engine.IO.Json;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>
/// The readable form of event parameters for the log: "{key : value, …}" for objects at any depth, strings as
/// they are, sequences as "[a, b]", flags as "True"/"False", numbers in their invariant text form, null as nothing.
/// </summary>
internal static class ReadableText
{
    public static string Of(JsonObjectBuffer parameters)
    {
        var text = new StringBuilder("{");
        var index = 0;
        AppendEntries(text, parameters, ref index);
        return text.Append('}').ToString();
    }

    // The entries of the object or array whose opening bracket was just read, up to its closing one (or the end).
    private static void AppendEntries(StringBuilder text, JsonObjectBuffer parameters, ref int index)
    {
        var first = true;
        while (index < parameters.Count)
        {
            var token = parameters[index];
            if (token.Kind is JsonTokenKind.EndObject or JsonTokenKind.EndArray)
            {
                index++;
                return;
            }
            if (!first) text.Append(", ");
            first = false;
            if (token.Kind == JsonTokenKind.Name)
            {
                text.Append(parameters.TextOf(token)).Append(" : ");
                index++;
            }
            AppendValue(text, parameters, ref index);
        }
    }

    private static void AppendValue(StringBuilder text, JsonObjectBuffer parameters, ref int index)
    {
        var token = parameters[index++];
        switch (token.Kind)
        {
            case JsonTokenKind.StartObject:
                text.Append('{');
                AppendEntries(text, parameters, ref index);
                text.Append('}');
                break;
            case JsonTokenKind.StartArray:
                text.Append('[');
                AppendEntries(text, parameters, ref index);
                text.Append(']');
                break;
            case JsonTokenKind.String: text.Append(parameters.TextOf(token)); break;
            case JsonTokenKind.Boolean: text.Append(token.Boolean ? "True" : "False"); break;
            case JsonTokenKind.Int32 or JsonTokenKind.Int64: text.Append(token.Integer.ToString(CultureInfo.InvariantCulture)); break;
            case JsonTokenKind.Single: text.Append(token.Single.ToString(CultureInfo.InvariantCulture)); break;
            case JsonTokenKind.Double: text.Append(token.Number.ToString(CultureInfo.InvariantCulture)); break;
        }
    }
}
