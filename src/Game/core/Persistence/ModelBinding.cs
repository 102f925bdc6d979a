namespace Brindlewick.Saltmere.Persistence;

/// <summary>One slot of a record: a component and, derived from it, its class name as saved.</summary>
public sealed class ModelBinding
{
    public ModelBinding(ModelBase component)
    {
        ArgumentNullException.ThrowIfNull(component);
        Component = component;
    }

    public ModelBase Component { get; }

    /// <summary>The simple class name of <see cref="Component"/>; written to the file, never stored.</summary>
    public string Name => Component.GetType().Name;
}
