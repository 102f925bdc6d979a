namespace Brindlewick.Engine.Splines;

/// <summary>How a spline runs between its points.</summary>
public enum SplineKind
{
    /// <summary>A smooth curve through every point (Catmull-Rom).</summary>
    Smooth,
    /// <summary>Straight segments from point to point.</summary>
    Linear,
}
