/*
 * Builds a copy of an object tree in two passes. CloneNode first creates the objects and
 * components, recording each original with its clone in _map and _pairs; Clone then runs Copy over
 * the designer fields of each pair. The order is essential, because a field may point to an object
 * later in the tree, which must be in _map before the reference can be remapped. Rebind uses the
 * same map for listeners and adds copied closures to it. Nothing empties either collection, so a
 * second Clone on one instance would copy the first one's pairs again.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Diagnostics;

namespace Brindlewick.Engine.Objects;

/// <summary>
/// Clones one hierarchy the way prefab engines do: fresh objects and components (constructors and initialisers
/// run), then the designer fields are copied with references inside the hierarchy remapped to the clones.
/// </summary>
internal sealed partial class Cloner
{
    /// <summary>
    /// Keyed by identity, so a type's own Equals cannot make two originals share a clone.
    /// </summary>
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component From, Component To)> _pairs = new();

    public GameObject Clone(GameObject original)
    {
        var root = CloneNode(original);
        foreach (var (from, to) in _pairs)
            foreach (var field in from.TypeInfo.Fields)
                field.Field.SetValue(to, Copy(field.Field.GetValue(from), field.Kind, 0, field.Field));
        return root;
    }

    /// <summary>
    /// Works only after Clone, and throws KeyNotFoundException for anything that was not cloned,
    /// such as a component already destroyed.
    /// </summary>
    public T MapOf<T>(T original) where T : class => (T)_map[original];

    private GameObject CloneNode(GameObject source)
    {
        var transformType = source.Transform.GetType();
        var clone = transformType == typeof(Transform) ? new GameObject(source.Name) : GameObject.CreateWith(source.Name, transformType);
        clone.Layer = source.Layer;
        clone.ActiveSelfFlag = source.ActiveSelfFlag;
        clone.Transform.CopyLocalPose(source.Transform);
        _map[source] = clone;
        _map[source.Transform] = clone.Transform;
        _pairs.Add((source.Transform, clone.Transform));
        var components = source.ComponentList;
        // Starts at 1 because the transform, handled above, holds the first place in the list.
        for (var i = 1; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            var copy = CreateComponent(component.GetType());
            // AttachComponent skips the lifecycle call that AddComponent makes, so Awake cannot
            // run before the fields are copied.
            clone.AttachComponent(copy);
            _map[component] = copy;
            _pairs.Add((component, copy));
        }
        var children = source.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
            clone.Transform.AppendChildRaw(CloneNode(children[i].GameObject).Transform);
        return clone;
    }

    private static Component CreateComponent(Type type)
    {
        try
        {
            // Accepts non-public constructors. An exception thrown inside the constructor is not a
            // MissingMethodException and passes through unchanged.
            return (Component)Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (MissingMethodException e)
        {
            throw new InvalidOperationException($"{type.Name} needs a parameterless constructor to be cloned.", e);
        }
    }

    /// <summary>
    /// Used as a set and shared by all cloners, so a field that is cloned a hundred times warns
    /// once.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), byte> Warned = new();

    private static string Describe(FieldInfo? field, object value) => field is null
        ? "A designer value inside a cloned list"
        : $"{field.DeclaringType!.Name}.{DesignerName(field)}";

    /// <summary>The property name for an auto-property's backing field.</summary>
    private static string DesignerName(FieldInfo field) =>
        field.Name.StartsWith('<') && field.Name.IndexOf('>') is > 1 and var end ? field.Name[1..end] : field.Name;

    /// <summary>Nested records deeper than this are shared rather than copied, so a cycle cannot recurse forever.</summary>
    private const int MaxDepth = 16;

    /// <summary>
    /// The field serves only messages and is null for list and array elements. Depth starts at 0
    /// and grows by one per nesting level: a record linking to itself is copied at depths 0 to 16,
    /// and the 17th copy links back to the original. Copied records do not enter _map, so two
    /// fields sharing one record get separate copies.
    /// </summary>
    private object? Copy(object? value, CloneKind kind, int depth, FieldInfo? field = null)
    {
        if (value is null || depth > MaxDepth) return value;
        switch (kind)
        {
            case CloneKind.Refused:
                throw new InvalidOperationException(
                    $"{Describe(field, value)}: a {TypeNames.Of(value.GetType())} can't be cloned without the clone sharing it with its template; " +
                    "use a list, an array or a [Serializable] record instead.");
            case CloneKind.SharedWithReferences:
                if (Warned.TryAdd((field?.DeclaringType ?? value.GetType(), field?.Name ?? ""), 0))
                    Log.Warning($"{Describe(field, value)}: the clone shares this {TypeNames.Of(value.GetType())} with its template, and the object " +
                        "references it holds are not remapped; mark the class [Serializable] to copy it.");
                return value;
            case CloneKind.Value:
                return value;
            case CloneKind.EngineReference:
                // A miss means the target lies outside the hierarchy or was skipped as destroyed;
                // the reference then stays as it was.
                return _map.TryGetValue(value, out var mapped) ? mapped : value;
            case CloneKind.Delegate:
                return Rebind((Delegate)value, depth);
            case CloneKind.Array:
            {
                var source = (Array)value;
                var elementKind = ClonePlan.KindOf(source.GetType().GetElementType()!);
                var copy = Array.CreateInstance(source.GetType().GetElementType()!, source.Length);
                for (var i = 0; i < source.Length; i++) copy.SetValue(Copy(source.GetValue(i), elementKind, depth + 1), i);
                return copy;
            }
            case CloneKind.List:
            {
                var source = (IList)value;
                var elementKind = ClonePlan.KindOf(value.GetType().GetGenericArguments()[0]);
                // The count is passed as capacity, so the new list starts empty and is filled with
                // Add.
                var copy = (IList)Activator.CreateInstance(value.GetType(), source.Count)!;
                for (var i = 0; i < source.Count; i++) copy.Add(Copy(source[i], elementKind, depth + 1));
                return copy;
            }
            case CloneKind.SerializableClass:
            case CloneKind.SerializableStruct:
            {
                var type = value.GetType();
                // No constructor is needed, since ForRecord lists all instance fields. A struct
                // stays boxed here, so each SetValue changes the same copy.
                var copy = RuntimeHelpers.GetUninitializedObject(type);
                foreach (var member in ClonePlan.ForRecord(type))
                    member.Field.SetValue(copy, Copy(member.Field.GetValue(value), member.Kind, depth + 1, member.Field));
                return copy;
            }
            default:
            {
                // An object field holding an int array is copied as an Array. Only a bare object
                // instance is still Dynamic by its own type; returning it stops an endless call,
                // as depth does not grow here.
                var actual = ClonePlan.KindOf(value.GetType());
                return actual == CloneKind.Dynamic ? value : Copy(value, actual, depth, field);
            }
        }
    }
}
