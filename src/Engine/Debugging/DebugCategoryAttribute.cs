namespace Brindlewick.Engine.Debugging;

/// <summary>The debug panel's category of an option (a property) or a button (a method without arguments).</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Method)]
public sealed class DebugCategoryAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
