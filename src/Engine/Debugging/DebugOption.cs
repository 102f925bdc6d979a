using System.Reflection;

namespace Brindlewick.Engine.Debugging;

/// <summary>
/// One editable option of a container: a property with a public getter and setter. The panel shows
/// <see cref="Value"/>, which is read again whenever the container notifies the option's name (and on
/// <see cref="Refresh"/>); writes go through the property's setter.
/// </summary>
public sealed class DebugOption
{
    private readonly object _container;
    private readonly PropertyInfo _property;

    internal DebugOption(object container, PropertyInfo property, DebugRangeAttribute? range)
    {
        _container = container;
        _property = property;
        Range = range;
        Value = property.GetValue(container);
    }

    public string Name => _property.Name;

    public Type Type => _property.PropertyType;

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
        _property.SetValue(_container, Range is { } range ? Clamp(value, range) : value);
        Refresh();
    }

    public void Refresh() => Value = _property.GetValue(_container);

    private static object? Clamp(object? value, DebugRangeAttribute range) => value switch
    {
        // In double precision, which holds every int exactly.
        int number => (int)Math.Clamp((double)number, range.Min, range.Max),
        float number => Math.Clamp(number, range.Min, range.Max),
        _ => value,
    };
}
