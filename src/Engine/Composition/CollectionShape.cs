/*
 * Lets one constructor parameter receive several objects: TryGetElementType recognises the
 * collection type and yields its element type, and Create then builds a value that fits the
 * parameter from the items.
 */
namespace Brindlewick.Engine.Composition;

/// <summary>Constructor parameters that ask for every binding of an element type.</summary>
internal static class CollectionShape
{
    public static bool TryGetElementType(Type type, out Type element)
    {
        if (type.IsArray && type.GetArrayRank() == 1)
        {
            element = type.GetElementType()!;
            return true;
        }

        if (type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            // Definitions must match exactly, so IList<T> or a class that merely implements
            // IEnumerable<T> is not treated as a collection.
            if (definition == typeof(IEnumerable<>) || definition == typeof(IReadOnlyList<>)
                || definition == typeof(IReadOnlyCollection<>) || definition == typeof(List<>))
            {
                element = type.GetGenericArguments()[0];
                return true;
            }
        }

        element = null!;
        return false;
    }

    public static object Create(Type collectionType, Type element, List<object> items)
    {
        var array = Array.CreateInstance(element, items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            array.SetValue(items[i], i);
        }

        // An array already satisfies the three interfaces; only List<T> needs a copy, made through
        // its constructor that takes a sequence.
        return collectionType.IsGenericType && collectionType.GetGenericTypeDefinition() == typeof(List<>)
            ? Activator.CreateInstance(collectionType, array)!
            : array;
    }
}
