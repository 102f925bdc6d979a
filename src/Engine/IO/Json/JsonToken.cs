namespace Brindlewick.Engine.IO.Json;

/// <summary>
/// One entry of a <see cref="JsonObjectBuffer"/>: a field name, a bracket or a value. Texts (names and strings) are
/// a range of the buffer's own characters, read through <see cref="JsonObjectBuffer.TextOf"/>.
/// </summary>
public readonly record struct JsonToken(JsonTokenKind Kind, long Integer, double Number, int TextStart, int TextLength)
{
    public bool Boolean => Integer != 0;

    public float Single => (float)Number;
}
