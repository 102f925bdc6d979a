using System.Globalization;
using System.Text;
using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Saltmere.Persistence.Json;

/// <summary>
/// Writes save-file JSON into a reused builder, in the form the files have always had (the form the JSON library's
/// indented writer gives, which also reads them): two-space indentation, "\n" line ends, "name": value with one
/// space, empty objects and arrays as {} and [], whole floats with ".0". Numbers are formatted into the stack,
/// so a save allocates nothing once the builder has grown to its file.
/// </summary>
public sealed class SaveJsonWriter
{
    private const int IndentSize = 2;

    private StringBuilder _text = new();
    private int _depth;
    // Whether the open object or array holds anything yet, so the next item starts with a comma and its end goes
    // on a line of its own. A closed container is an item of the one around it, so one flag serves every depth.
    private bool _hasItems;
    private bool _isAfterName;

    /// <summary>Clears <paramref name="text"/> and writes into it from now on.</summary>
    public void Begin(StringBuilder text)
    {
        _text = text.Clear();
        _depth = 0;
        _hasItems = false;
        _isAfterName = false;
    }

    public void StartObject()
    {
        BeforeValue();
        _text.Append('{');
        Open();
    }

    public void EndObject() => Close('}');

    public void StartArray()
    {
        BeforeValue();
        _text.Append('[');
        Open();
    }

    public void EndArray() => Close(']');

    public void Name(string name)
    {
        if (_hasItems) _text.Append(',');
        NewLine();
        AppendQuoted(name);
        _text.Append(": ");
        _hasItems = true;
        _isAfterName = true;
    }

    public void Null()
    {
        BeforeValue();
        _text.Append("null");
    }

    public void Value(bool value)
    {
        BeforeValue();
        _text.Append(value ? "true" : "false");
    }

    public void Value(int value)
    {
        BeforeValue();
        Span<char> digits = stackalloc char[11];
        value.TryFormat(digits, out var length, default, CultureInfo.InvariantCulture);
        _text.Append(digits[..length]);
    }

    /// <summary>The shortest text that reads back as the same float; NaN and the infinities as quoted texts.</summary>
    public void Value(float value)
    {
        BeforeValue();
        Span<char> digits = stackalloc char[32];
        value.TryFormat(digits, out var length, "R", CultureInfo.InvariantCulture);
        var written = digits[..length];
        if (!float.IsFinite(value))
        {
            _text.Append('"').Append(written).Append('"');
            return;
        }
        _text.Append(written);
        if (written.IndexOfAny('.', 'E', 'e') < 0) _text.Append(".0");
    }

    public void Value(string? value)
    {
        if (value is null)
        {
            Null();
            return;
        }
        BeforeValue();
        AppendQuoted(value);
    }

    public void Value(int[]? values)
    {
        if (values is null)
        {
            Null();
            return;
        }
        StartArray();
        foreach (var value in values) Value(value);
        EndArray();
    }

    public void Value(Vector2Int value)
    {
        StartObject();
        Name("x");
        Value(value.X);
        Name("y");
        Value(value.Y);
        EndObject();
    }

    private void BeforeValue()
    {
        if (_isAfterName)
        {
            _isAfterName = false;
            return;
        }
        // At the top there is only the one value; in an array each item goes on a line of its own.
        if (_depth == 0) return;
        if (_hasItems) _text.Append(',');
        NewLine();
        _hasItems = true;
    }

    private void Open()
    {
        _depth++;
        _hasItems = false;
    }

    private void Close(char end)
    {
        _depth--;
        if (_hasItems) NewLine();
        _text.Append(end);
        _hasItems = true;
    }

    private void NewLine() => _text.Append('\n').Append(' ', _depth * IndentSize);

    // Quotes, backslashes and control characters are escaped, and the three characters some readers take for line
    // ends; every other character is written as it is.
    private void AppendQuoted(string value)
    {
        _text.Append('"');
        var start = 0;
        for (var i = 0; i < value.Length; i++)
        {
            var c = value[i];
            if (c >= ' ' && c != '"' && c != '\\' && c != '\u0085' && c != '\u2028' && c != '\u2029') continue;
            _text.Append(value, start, i - start);
            AppendEscaped(c);
            start = i + 1;
        }
        _text.Append(value, start, value.Length - start).Append('"');
    }

    private void AppendEscaped(char c)
    {
        switch (c)
        {
            case '"': _text.Append("\\\""); break;
            case '\\': _text.Append("\\\\"); break;
            case '\n': _text.Append("\\n"); break;
            case '\r': _text.Append("\\r"); break;
            case '\t': _text.Append("\\t"); break;
            case '\f': _text.Append("\\f"); break;
            case '\b': _text.Append("\\b"); break;
            default:
                _text.Append("\\u").Append(Hex(c >> 12)).Append(Hex(c >> 8)).Append(Hex(c >> 4)).Append(Hex(c));
                break;
        }
    }

    private static char Hex(int value)
    {
        var digit = value & 0xF;
        return (char)(digit < 10 ? '0' + digit : 'a' + digit - 10);
    }
}
