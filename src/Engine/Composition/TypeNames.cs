/*
 * Spells a type out recursively, through array elements and generic arguments.
 */
namespace Brindlewick.Engine.Composition;

/// <summary>Readable type names for error messages (List&lt;Foo&gt; rather than List`1).</summary>
internal static class TypeNames
{
    public static string Of(Type type)
    {
        // Arrays go first: List<int>[] is not itself generic, so its Name would give List`1[].
        if (type.IsArray)
        {
            return Of(type.GetElementType()!) + "[]";
        }

        if (!type.IsGenericType)
        {
            return type.Name;
        }

        // Cuts the arity suffix: Dictionary`2 becomes Dictionary.
        var name = type.Name[..type.Name.IndexOf('`')];
        return $"{name}<{string.Join(", ", type.GetGenericArguments().Select(Of))}>";
    }
}
