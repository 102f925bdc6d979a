namespace Brindlewick.Engine.Splines;

/// <summary>The units of a position along a path.</summary>
public enum PathUnits
{
    /// <summary>Point index units: 0 at the first point, 1 at the second, and so on (fractions in between).</summary>
    PathPoints,
    /// <summary>World distance along the path.</summary>
    Distance,
    /// <summary>0 at the start, 1 at the end.</summary>
    Normalized,
}
