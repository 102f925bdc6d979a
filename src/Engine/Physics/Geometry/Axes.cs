using System.Numerics;

namespace Brindlewick.Engine.Physics.Geometry;

internal static class Axes
{
    /// <summary>Component 0, 1 or 2 of a vector.</summary>
    public static float Get(this Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };
}
