namespace Brindlewick.Engine.Objects;

/// <summary>
/// Finds the designer references marked <see cref="RequiredReferenceAttribute"/> that are unset (or point to a
/// destroyed object) anywhere in a hierarchy, inactive parts included.
/// </summary>
public static class MissingReferences
{
    /// <summary>Every unset required reference under <paramref name="root"/>, as "object path: Component._field".</summary>
    public static List<string> In(GameObject root)
    {
        var missing = new List<string>();
        Collect(root, missing);
        return missing;
    }

    /// <summary>Throws when a clone of <paramref name="original"/> leaves a required reference unset.</summary>
    internal static void ThrowIfAny(GameObject clone, GameObject original)
    {
        if (!AnyIn(clone)) return;
        throw new InvalidOperationException(
            $"'{original.Name}' was instantiated with required references unset: {string.Join("; ", In(clone))}.");
    }

    // The check on every instantiation walks without allocating; only a failure builds the list.
    private static bool AnyIn(GameObject node)
    {
        foreach (var component in node.ComponentList)
            foreach (var field in component.TypeInfo.RequiredFields)
                if (IsUnset(field.GetValue(component))) return true;
        foreach (var child in node.Transform.ChildList)
            if (AnyIn(child.GameObject)) return true;
        return false;
    }

    private static void Collect(GameObject node, List<string> missing)
    {
        foreach (var component in node.ComponentList)
            foreach (var field in component.TypeInfo.RequiredFields)
                if (IsUnset(field.GetValue(component))) missing.Add($"{PathOf(node)}: {component.GetType().Name}.{NameOf(field)}");
        foreach (var child in node.Transform.ChildList) Collect(child.GameObject, missing);
    }

    private static bool IsUnset(object? value) => value switch
    {
        null => true,
        GameObject gameObject => !gameObject.IsAlive(),
        Component component => !component.IsAlive(),
        _ => false,
    };

    // An auto-property's backing field reads as the property.
    private static string NameOf(System.Reflection.FieldInfo field) =>
        field.Name.StartsWith('<') && field.Name.IndexOf('>') is > 1 and var end ? field.Name[1..end] : field.Name;

    private static string PathOf(GameObject node)
    {
        var path = node.Name;
        for (var parent = node.Transform.Parent; parent is not null; parent = parent.Parent) path = $"{parent.GameObject.Name}/{path}";
        return path;
    }
}
