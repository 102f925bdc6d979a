using System.Text;
using Brindlewick.Engine.IO.Json;
using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Saltmere.Persistence.Json;

/// <summary>
/// Writes save-file JSON into a reused builder, in the form the files have always had (the form the JSON library's
/// indented writer gives, which also reads them): two-space indentation, "\n" line ends, "name": value with one
/// space, empty objects and arrays as {} and [], strings and floats as <see cref="JsonText"/> writes them. Numbers
/// are formatted into the stack, so a save allocates nothing once the builder has grown to its file.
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
        JsonText.AppendString(_text, name);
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
        JsonText.AppendNumber(_text, value);
    }

    /// <summary>The shortest text that reads back as the same float; NaN and the infinities as quoted texts.</summary>
    public void Value(float value)
    {
        BeforeValue();
        JsonText.AppendNumber(_text, value);
    }

    public void Value(string? value)
    {
        if (value is null)
        {
            Null();
            return;
        }
        BeforeValue();
        JsonText.AppendString(_text, value);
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
}
