namespace Brindlewick.Engine.IO.Json;

/// <summary>What one entry of a <see cref="JsonObjectBuffer"/> holds.</summary>
public enum JsonTokenKind : byte
{
    Name,
    StartObject,
    EndObject,
    StartArray,
    EndArray,
    String,
    Null,
    Boolean,
    /// <summary>An integer given as 32 bits; written as any integer, kept apart for readers that want the type back.</summary>
    Int32,
    Int64,
    /// <summary>A single-precision number: it keeps its own shortest text, which its widening to double would lose.</summary>
    Single,
    Double,
}
