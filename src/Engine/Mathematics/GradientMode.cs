namespace Brindlewick.Engine.Mathematics;

/// <summary>How a gradient reads between two keys: a linear blend, or the next key's value held.</summary>
public enum GradientMode
{
    Blend,
    Fixed,
}
