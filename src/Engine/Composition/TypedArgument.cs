namespace Brindlewick.Engine.Composition;

/// <summary>An extra argument with the type it is matched by (its declared type, so a null can still match).</summary>
internal readonly record struct TypedArgument(Type Type, object? Value)
{
    public static TypedArgument[] FromValues(IReadOnlyList<object> values)
    {
        var result = new TypedArgument[values.Count];
        for (var i = 0; i < values.Count; i++)
        {
            var value = values[i] ?? throw new CompositionException(
                $"Extra argument {i} is null: a null cannot be matched by type; pass it through a typed factory instead.");
            result[i] = new TypedArgument(value.GetType(), value);
        }

        return result;
    }
}
