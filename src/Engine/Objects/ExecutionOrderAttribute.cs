namespace Brindlewick.Engine.Objects;

/// <summary>
/// Orders a component type's Awake and OnEnable among the other components of the same object: lower first,
/// unmarked types are 0, equal orders keep the components' order. Use it for a component that must prepare
/// something its siblings read in their own Awake.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
