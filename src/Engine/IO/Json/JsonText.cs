using System.Globalization;
using System.Text;

namespace Brindlewick.Engine.IO.Json;

/// <summary>
/// Compact JSON text of a <see cref="JsonObjectBuffer"/> written into a kept builder, without allocating. The text
/// is the one the common serializers write in their default settings: no spaces, strings escaped only where needed
/// (quote, backslash, control characters with their short forms where one exists and lowercase \u00xx otherwise, and
/// the line separators U+0085, U+2028 and U+2029), numbers in their shortest invariant round-trip form with ".0"
/// added to a whole floating-point number, and NaN and the infinities as strings, since bare they are no JSON.
/// </summary>
public static class JsonText
{
    private const int MaxNumberLength = 32;

    /// <summary>Appends the buffer as one object: its fields in braces.</summary>
    public static void AppendObject(StringBuilder text, JsonObjectBuffer buffer)
    {
        text.Append('{');
        var first = true;
        for (var i = 0; i < buffer.Count; i++)
        {
            var token = buffer[i];
            var isEnd = token.Kind is JsonTokenKind.EndObject or JsonTokenKind.EndArray;
            // A comma before every value and name but the first of its object or array; none before a closing bracket.
            if (!first && !isEnd && !(i > 0 && buffer[i - 1].Kind == JsonTokenKind.Name)) text.Append(',');
            first = token.Kind is JsonTokenKind.StartObject or JsonTokenKind.StartArray;
            switch (token.Kind)
            {
                case JsonTokenKind.Name:
                    AppendString(text, buffer.TextOf(token));
                    text.Append(':');
                    break;
                case JsonTokenKind.StartObject: text.Append('{'); break;
                case JsonTokenKind.EndObject: text.Append('}'); break;
                case JsonTokenKind.StartArray: text.Append('['); break;
                case JsonTokenKind.EndArray: text.Append(']'); break;
                case JsonTokenKind.String: AppendString(text, buffer.TextOf(token)); break;
                case JsonTokenKind.Null: text.Append("null"); break;
                case JsonTokenKind.Boolean: text.Append(token.Boolean ? "true" : "false"); break;
                case JsonTokenKind.Int32 or JsonTokenKind.Int64: AppendNumber(text, token.Integer); break;
                case JsonTokenKind.Single: AppendNumber(text, token.Single); break;
                case JsonTokenKind.Double: AppendNumber(text, token.Number); break;
            }
        }
        text.Append('}');
    }

    /// <summary>Appends a string value in quotes, escaped.</summary>
    public static void AppendString(StringBuilder text, ReadOnlySpan<char> value)
    {
        text.Append('"');
        var start = 0;
        for (var i = 0; i < value.Length; i++)
        {
            var escape = Escape(value[i]);
            if (escape is null) continue;
            text.Append(value[start..i]);
            if (escape.Length > 0) text.Append(escape);
            else AppendUnicodeEscape(text, value[i]);
            start = i + 1;
        }
        text.Append(value[start..]);
        text.Append('"');
    }

    // Null: as it is; empty: as \u00xx; else the short form.
    private static string? Escape(char c) => c switch
    {
        '"' => "\\\"",
        '\\' => "\\\\",
        '\n' => "\\n",
        '\r' => "\\r",
        '\t' => "\\t",
        '\f' => "\\f",
        '\b' => "\\b",
        '\u0085' or '\u2028' or '\u2029' => "",
        < ' ' => "",
        _ => null,
    };

    private static void AppendUnicodeEscape(StringBuilder text, char c)
    {
        Span<char> escape = stackalloc char[6];
        "\\u".CopyTo(escape);
        ((int)c).TryFormat(escape[2..], out _, "x4", CultureInfo.InvariantCulture);
        text.Append(escape);
    }

    /// <summary>Appends a whole number in its invariant form, whatever the culture of the thread.</summary>
    public static void AppendNumber(StringBuilder text, long value)
    {
        Span<char> digits = stackalloc char[MaxNumberLength];
        value.TryFormat(digits, out var length, default, CultureInfo.InvariantCulture);
        text.Append(digits[..length]);
    }

    /// <summary>Appends a float in its shortest round-trip form, ".0" on a whole one, NaN and the infinities quoted.</summary>
    public static void AppendNumber(StringBuilder text, float value)
    {
        Span<char> digits = stackalloc char[MaxNumberLength];
        value.TryFormat(digits, out var length, "R", CultureInfo.InvariantCulture);
        AppendNumber(text, digits[..length], float.IsFinite(value));
    }

    private static void AppendNumber(StringBuilder text, double value)
    {
        Span<char> digits = stackalloc char[MaxNumberLength];
        value.TryFormat(digits, out var length, "R", CultureInfo.InvariantCulture);
        AppendNumber(text, digits[..length], double.IsFinite(value));
    }

    private static void AppendNumber(StringBuilder text, ReadOnlySpan<char> digits, bool isFinite)
    {
        if (!isFinite)
        {
            AppendString(text, digits);
            return;
        }
        text.Append(digits);
        if (digits.IndexOfAny('.', 'E', 'e') < 0) text.Append(".0");
    }
}
