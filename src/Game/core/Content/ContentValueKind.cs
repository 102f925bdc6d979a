namespace Brindlewick.Saltmere.Content;

/// <summary>What kind of JSON value a content type is read from.</summary>
internal enum ContentValueKind
{
    Text,
    Flag,
    Integer,
    Number,
    Enum,
    IdReference,
    Array,
    List,
    Record,
    /// <summary>An abstract class marked <see cref="ContentVariantsAttribute"/>: a record of the concrete class its "$type" names.</summary>
    Variant,
    /// <summary>A type with a converter of its own, a dictionary or one without a parameterless constructor: the JSON library reads it.</summary>
    Other,
}
