/*
 * Uses reflection to decide how each type's values are carried into a clone and which fields are
 * copied. ForComponent and ForRecord pair each field with the kind KindOf gives its declared type;
 * Classify works that kind out, calling back into ForRecord for structs. Kinds and record fields
 * stay in process-wide caches, while ComponentTypeInfo keeps the component lists. Cloner asks
 * KindOf again with a runtime type where the declared one settles too little.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Brindlewick.Engine.Objects;

/// <summary>
/// Which fields a clone copies and how, per type, computed once. Components copy their [SerializeField] fields;
/// [Serializable] records nested in them (outside the system libraries) are copied whole, like inline designer data.
/// Any other class is shared by reference (data assets and the like), with a warning when it holds object or
/// component references a clone would then point through; collections and tuples it cannot copy are refused.
/// </summary>
internal static class ClonePlan
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, CloneField[]> RecordFields = new();
    private static readonly ConcurrentDictionary<Type, CloneKind> Kinds = new();

    /// <summary>
    /// DeclaredOnly makes each level of the walk report its own fields, so private fields of base
    /// classes are found and none is listed twice. Readonly fields are left out and keep what the
    /// clone's constructor gave them.
    /// </summary>
    public static CloneField[] ForComponent(Type type)
    {
        var fields = new List<CloneField>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            foreach (var field in t.GetFields(Declared))
                if (field.IsDefined(typeof(SerializeFieldAttribute)) && !field.IsInitOnly)
                    fields.Add(new CloneField(field, KindOf(field.FieldType)));
        return fields.ToArray();
    }

    /// <summary>
    /// Takes unmarked and readonly fields too: the copy is created without running a constructor,
    /// so this list is its only source of state.
    /// </summary>
    public static CloneField[] ForRecord(Type type) => RecordFields.GetOrAdd(type, static t =>
    {
        var fields = new List<CloneField>();
        for (var current = t; current is not null && current != typeof(object) && current != typeof(ValueType); current = current.BaseType)
            foreach (var field in current.GetFields(Declared))
                fields.Add(new CloneField(field, KindOf(field.FieldType)));
        return fields.ToArray();
    });

    public static CloneKind KindOf(Type type) => Kinds.GetOrAdd(type, Classify);

    /// <summary>
    /// The order of tests matters: a field declared as the abstract Behaviour must match
    /// EngineReference before the abstract test makes it Dynamic, and lists must match before
    /// system collections are refused.
    /// </summary>
    private static CloneKind Classify(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal)) return CloneKind.Value;
        if (type == typeof(GameObject) || typeof(Component).IsAssignableFrom(type)) return CloneKind.EngineReference;
        if (typeof(Delegate).IsAssignableFrom(type) && type != typeof(Delegate) && type != typeof(MulticastDelegate)) return CloneKind.Delegate;
        if (type.IsArray) return CloneKind.Array;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return CloneKind.List;
        if (type == typeof(object) || type.IsInterface || (type.IsAbstract && !typeof(Delegate).IsAssignableFrom(type))) return CloneKind.Dynamic;
        if (IsValueTuple(type)) return AllPlainValues(type) ? CloneKind.Value : CloneKind.Refused;
        if (IsSystemCollection(type) || (type.FullName ?? "").StartsWith("System.Tuple`", StringComparison.Ordinal)) return CloneKind.Refused;
        if (!IsDesignerRecord(type)) return !type.IsValueType && HoldsReferences(type) ? CloneKind.SharedWithReferences : CloneKind.Value;
        if (!type.IsValueType) return CloneKind.SerializableClass;
        // A marked struct of two floats is a Value; with a GameObject field added it is a
        // SerializableStruct. Record classes return above without this look at their fields, so
        // one that refers to itself does not recurse here.
        foreach (var field in ForRecord(type))
            if (field.Kind != CloneKind.Value) return CloneKind.SerializableStruct;
        return CloneKind.Value;
    }

    private static bool IsValueTuple(Type type) =>
        type.IsValueType && type.IsGenericType && (type.FullName ?? "").StartsWith("System.ValueTuple`", StringComparison.Ordinal);

    private static bool AllPlainValues(Type tuple)
    {
        // (int, string) passes and (int, GameObject) fails. A class of kind Value fails as well,
        // because the tuple would carry a shared reference to it.
        foreach (var element in tuple.GetGenericArguments())
            if (KindOf(element) != CloneKind.Value || (!element.IsValueType && element != typeof(string))) return false;
        return true;
    }

    private static bool IsSystemCollection(Type type) =>
        type != typeof(string) && typeof(System.Collections.IEnumerable).IsAssignableFrom(type) &&
        (type.Namespace ?? "").StartsWith("System", StringComparison.Ordinal);

    /// <summary>Whether the class's own fields (base classes included) hold objects or components, directly or in lists and arrays.</summary>
    private static bool HoldsReferences(Type type)
    {
        if (typeof(Delegate).IsAssignableFrom(type) || type.Assembly == typeof(object).Assembly) return false;
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            foreach (var field in current.GetFields(Declared))
            {
                var fieldType = field.FieldType;
                // Arrays and lists are judged by their element type; fields of other classes are
                // not opened, so the search cannot loop.
                var element = fieldType.IsArray ? fieldType.GetElementType()!
                    : fieldType.IsGenericType && fieldType.GetGenericTypeDefinition() == typeof(List<>) ? fieldType.GetGenericArguments()[0]
                    : fieldType;
                if (element == typeof(GameObject) || typeof(Component).IsAssignableFrom(element)) return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The mark must be on the type itself, since one on a base class does not count.
    /// </summary>
    private static bool IsDesignerRecord(Type type) =>
        type.IsDefined(typeof(SerializableAttribute), false) && !typeof(Delegate).IsAssignableFrom(type) &&
        type.Assembly != typeof(object).Assembly && !(type.Namespace ?? "").StartsWith("System", StringComparison.Ordinal);
}
