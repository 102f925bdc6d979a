namespace Brindlewick.Engine.Debugging;

/// <summary>Bounds the debug panel's control of a number option; the property itself is not validated.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class DebugRangeAttribute(float min, float max) : Attribute
{
    public float Min { get; } = min;

    public float Max { get; } = max;
}
