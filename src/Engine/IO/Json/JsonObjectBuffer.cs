using System.Collections;
using System.Globalization;

namespace Brindlewick.Engine.IO.Json;

/// <summary>
/// The fields of one JSON object, kept as typed tokens in storage that <see cref="Clear"/> keeps for the next
/// object: names and strings are copied into one character buffer, numbers and flags are never boxed, so filling
/// it again and again allocates nothing once it has grown. Fields keep the order they are written in; objects and
/// arrays nest to any depth (a value inside an array is written without a name). The root object's braces are
/// implied: the tokens start with the first field's name.
/// </summary>
public sealed class JsonObjectBuffer
{
    private JsonToken[] _tokens;
    private char[] _text;
    private int _textLength;
    private int _depth;

    public JsonObjectBuffer()
        : this(32, 256)
    {
    }

    /// <summary>A buffer with room for <paramref name="tokens"/> tokens and <paramref name="characters"/> characters of names and strings before it grows.</summary>
    public JsonObjectBuffer(int tokens, int characters)
    {
        _tokens = new JsonToken[Math.Max(1, tokens)];
        _text = new char[Math.Max(1, characters)];
    }

    /// <summary>The tokens written so far.</summary>
    public int Count { get; private set; }

    public JsonToken this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Count, nameof(index));
            return _tokens[index];
        }
    }

    public ReadOnlySpan<char> TextOf(JsonToken token) => _text.AsSpan(token.TextStart, token.TextLength);

    public JsonObjectBuffer Clear()
    {
        Count = 0;
        _textLength = 0;
        _depth = 0;
        return this;
    }

    public JsonObjectBuffer Name(ReadOnlySpan<char> name) => AddText(JsonTokenKind.Name, name);

    public JsonObjectBuffer Value(string? value) => value is null ? Add(JsonTokenKind.Null) : AddText(JsonTokenKind.String, value);

    public JsonObjectBuffer Text(ReadOnlySpan<char> value) => AddText(JsonTokenKind.String, value);

    public JsonObjectBuffer Value(bool value) => Add(JsonTokenKind.Boolean, value ? 1 : 0);

    public JsonObjectBuffer Value(int value) => Add(JsonTokenKind.Int32, value);

    public JsonObjectBuffer Value(long value) => Add(JsonTokenKind.Int64, value);

    public JsonObjectBuffer Value(float value) => Add(JsonTokenKind.Single, number: value);

    public JsonObjectBuffer Value(double value) => Add(JsonTokenKind.Double, number: value);

    public JsonObjectBuffer Add(string name, string? value) => Name(name).Value(value);

    public JsonObjectBuffer Add(string name, bool value) => Name(name).Value(value);

    public JsonObjectBuffer Add(string name, int value) => Name(name).Value(value);

    public JsonObjectBuffer Add(string name, long value) => Name(name).Value(value);

    public JsonObjectBuffer Add(string name, float value) => Name(name).Value(value);

    public JsonObjectBuffer Add(string name, double value) => Name(name).Value(value);

    public JsonObjectBuffer BeginObject()
    {
        _depth++;
        return Add(JsonTokenKind.StartObject);
    }

    public JsonObjectBuffer BeginObject(string name) => Name(name).BeginObject();

    public JsonObjectBuffer EndObject() => End(JsonTokenKind.EndObject);

    public JsonObjectBuffer BeginArray()
    {
        _depth++;
        return Add(JsonTokenKind.StartArray);
    }

    public JsonObjectBuffer BeginArray(string name) => Name(name).BeginArray();

    public JsonObjectBuffer EndArray() => End(JsonTokenKind.EndArray);

    /// <summary>The index just past the value that starts at <paramref name="index"/> (a whole object or array).</summary>
    public int EndOfValue(int index)
    {
        var depth = 0;
        do
        {
            var kind = _tokens[index++].Kind;
            if (kind is JsonTokenKind.StartObject or JsonTokenKind.StartArray) depth++;
            else if (kind is JsonTokenKind.EndObject or JsonTokenKind.EndArray) depth--;
        }
        while (depth > 0);
        return index;
    }

    /// <summary>Takes out the root field of this name (its name and its whole value), if there is one.</summary>
    public bool RemoveField(ReadOnlySpan<char> name)
    {
        var at = FindRootName(name, 0, Count);
        if (at < 0) return false;
        var end = EndOfValue(at + 1);
        Array.Copy(_tokens, end, _tokens, at, Count - end);
        Count -= end - at;
        return true;
    }

    /// <summary>
    /// Writes the root fields of <paramref name="source"/> into this buffer as fields of the object being written. A
    /// name the source holds twice keeps its first place and takes its last value, as merging into a dictionary does.
    /// </summary>
    public JsonObjectBuffer AddFieldsOf(JsonObjectBuffer source)
    {
        for (var name = 0; name < source.Count; name = source.EndOfValue(name + 1))
        {
            var text = source.TextOf(source._tokens[name]);
            if (source.FindRootName(text, 0, name) >= 0) continue;
            var last = name;
            for (var later = source.FindRootName(text, source.EndOfValue(name + 1), source.Count); later >= 0;
                 later = source.FindRootName(text, source.EndOfValue(later + 1), source.Count))
                last = later;
            Name(text);
            for (var i = last + 1; i < source.EndOfValue(last + 1); i++) CopyToken(source, source._tokens[i]);
        }
        return this;
    }

    /// <summary>
    /// Writes the entries of a dictionary as fields: strings, booleans, integers, floating-point numbers, enumeration
    /// values (as their numbers), nulls, nested dictionaries and sequences.
    /// </summary>
    public JsonObjectBuffer AddFields(IEnumerable entries)
    {
        if (entries is IDictionary dictionary)
        {
            foreach (DictionaryEntry entry in dictionary) Name(KeyText(entry.Key)).AnyValue(entry.Value);
            return this;
        }
        foreach (var entry in entries)
        {
            var (key, value) = entry switch
            {
                KeyValuePair<string, string> pair => (pair.Key, (object?)pair.Value),
                KeyValuePair<string, object?> pair => (pair.Key, pair.Value),
                _ => throw new ArgumentException($"Not a dictionary entry: {entry?.GetType().Name}", nameof(entries)),
            };
            Name(key).AnyValue(value);
        }
        return this;
    }

    /// <summary>A value of any of the kinds <see cref="AddFields"/> takes, boxed as it came.</summary>
    public JsonObjectBuffer AnyValue(object? value)
    {
        switch (value)
        {
            case null: return Add(JsonTokenKind.Null);
            case string text: return Value(text);
            case bool flag: return Value(flag);
            case float single: return Value(single);
            case double number: return Value(number);
            case int integer: return Value(integer);
            case Enum or sbyte or byte or short or ushort or uint or long:
                return Value(Convert.ToInt64(value, CultureInfo.InvariantCulture));
            case IDictionary dictionary:
                BeginObject();
                foreach (DictionaryEntry entry in dictionary) Name(KeyText(entry.Key)).AnyValue(entry.Value);
                return EndObject();
            case IEnumerable sequence:
                BeginArray();
                foreach (var item in sequence) AnyValue(item);
                return EndArray();
            default:
                throw new ArgumentException($"An analytics value of type {value.GetType().Name} has no JSON form here", nameof(value));
        }
    }

    private static string KeyText(object key) => Convert.ToString(key, CultureInfo.InvariantCulture) ?? "";

    // The first root name equal to text among the root fields that start in [from, to), or -1.
    private int FindRootName(ReadOnlySpan<char> text, int from, int to)
    {
        for (var name = from; name < to; name = EndOfValue(name + 1))
        {
            if (TextOf(_tokens[name]).SequenceEqual(text)) return name;
        }
        return -1;
    }

    private void CopyToken(JsonObjectBuffer source, JsonToken token)
    {
        if (token.Kind is JsonTokenKind.Name or JsonTokenKind.String) AddText(token.Kind, source.TextOf(token));
        else Push(token);
    }

    private JsonObjectBuffer End(JsonTokenKind kind)
    {
        if (_depth == 0) throw new InvalidOperationException("Nothing is open to end");
        _depth--;
        return Add(kind);
    }

    private JsonObjectBuffer Add(JsonTokenKind kind, long integer = 0, double number = 0) =>
        Push(new JsonToken(kind, integer, number, 0, 0));

    private JsonObjectBuffer AddText(JsonTokenKind kind, ReadOnlySpan<char> text)
    {
        if (_textLength + text.Length > _text.Length) Array.Resize(ref _text, Math.Max(_text.Length * 2, _textLength + text.Length));
        text.CopyTo(_text.AsSpan(_textLength));
        var token = new JsonToken(kind, 0, 0, _textLength, text.Length);
        _textLength += text.Length;
        return Push(token);
    }

    private JsonObjectBuffer Push(JsonToken token)
    {
        if (Count == _tokens.Length) Array.Resize(ref _tokens, _tokens.Length * 2);
        _tokens[Count++] = token;
        return this;
    }
}
