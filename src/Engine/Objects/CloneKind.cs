namespace Brindlewick.Engine.Objects;

/// <summary>How a designer value is carried into a clone.</summary>
internal enum CloneKind
{
    /// <summary>Copied as is: numbers, strings, plain structs, and references to assets and other shared objects.</summary>
    Value,

    /// <summary>An object or component: remapped when it lies inside the cloned hierarchy, kept otherwise.</summary>
    EngineReference,

    Array,

    List,

    /// <summary>A [Serializable] record of designer values: copied field by field into a new instance.</summary>
    SerializableClass,

    SerializableStruct,

    /// <summary>Declared as object, interface or abstract type: decided by the value's own type.</summary>
    Dynamic,
}
