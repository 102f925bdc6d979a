using System.Reflection;

namespace Brindlewick.Engine.Debugging;

/// <summary>
/// One editable option of a container: a property with a public getter and setter, or an option made at run time
/// from a getter and a setter (<see cref="Of{T}"/>). The panel shows
/// <see cref="Value"/>, which is read again whenever the container notifies the option's name (and on
/// <see cref="Refresh"/>); writes go through the property's setter.
/// </summary>
public sealed class DebugOption
{
    private readonly Func<object?> _get;
    private readonly Action<object?> _set;

    internal DebugOption(object container, PropertyInfo property, DebugRangeAttribute? range)
        : this(property.Name, property.PropertyType, () => property.GetValue(container), value => property.SetValue(container, value), range)
    {
    }

    private DebugOption(string name, Type type, Func<object?> get, Action<object?> set, DebugRangeAttribute? range)
    {
        Name = name;
        Type = type;
        _get = get;
        _set = set;
        Range = range;
        Value = get();
    }

    /// <summary>An option made at run time, read with <paramref name="get"/> and written with <paramref name="set"/>.</summary>
    public static DebugOption Of<T>(string name, Func<T> get, Action<T> set, DebugRangeAttribute? range = null) =>
        new(name, typeof(T), () => get(), value => set((T)value!), range);

    public string Name { get; }

    public Type Type { get; }

    /// <summary>The bounds of the control, when the option has them.</summary>
    public DebugRangeAttribute? Range { get; }

    /// <summary>The value as last read from the container.</summary>
    public object? Value { get; private set; }

    /// <summary>
    /// Writes through the setter, a number brought within the option's range first (whatever control typed it), then
    /// reads the stored value back (a listener may have changed it).
    /// </summary>
    public void Set(object? value)
    {
        _set(Range is { } range ? Clamp(value, range) : value);
        Refresh();
    }

    public void Refresh() => Value = _get();

    private static object? Clamp(object? value, DebugRangeAttribute range) => value switch
    {
        // In double precision, which holds every int exactly.
        int number => (int)Math.Clamp((double)number, range.Min, range.Max),
        float number => Math.Clamp(number, range.Min, range.Max),
        _ => value,
    };
}
