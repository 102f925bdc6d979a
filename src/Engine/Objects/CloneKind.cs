namespace Brindlewick.Engine.Objects;

/// <summary>How a designer value is carried into a clone.</summary>
internal enum CloneKind
{
    /// <summary>Copied as is: numbers, strings, plain structs, and references to assets and other shared objects.</summary>
    Value,

    /// <summary>An object or component: remapped when it lies inside the cloned hierarchy, kept otherwise.</summary>
    EngineReference,

    /// <summary>
    /// A listener bound in the template: each method it calls is bound again to the clone of its target when that
    /// target (or what a lambda captured) lies inside the hierarchy, and kept as it is otherwise.
    /// </summary>
    Delegate,

    Array,

    List,

    /// <summary>A [Serializable] record of designer values: copied field by field into a new instance.</summary>
    SerializableClass,

    SerializableStruct,

    /// <summary>Declared as object, interface or abstract type: decided by the value's own type.</summary>
    Dynamic,

    /// <summary>
    /// A value the clone could only share with its template: dictionaries, sets and the other system collections
    /// (lists and arrays excepted), tuple classes, and value tuples holding anything but plain values. Cloning refuses it.
    /// </summary>
    Refused,

    /// <summary>A class without [Serializable] that holds object or component references: shared, with a warning.</summary>
    SharedWithReferences,
}
