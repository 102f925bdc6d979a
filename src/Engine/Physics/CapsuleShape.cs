/*
 * Turns local capsule measurements into a world segment and radius, with lengths scaled by
 * LossyScale and the axis turned by the rotation alone.
 */
using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics.Geometry;

namespace Brindlewick.Engine.Physics;

/// <summary>Places a local capsule description in the world; shared by capsule colliders and the character controller.</summary>
internal static class CapsuleShape
{
    public static WorldShape Build(Transform transform, Vector3 center, float radius, float height, CapsuleAxis axis)
    {
        var s = Vector3.Abs(transform.LossyScale);
        // The capsule stays round, so the larger cross scale sets its radius: scale (1, 2, 3)
        // along Y doubles the height and triples the radius.
        var (axisScale, radiusScale, localAxis) = axis switch
        {
            CapsuleAxis.X => (s.X, MathF.Max(s.Y, s.Z), Vector3.UnitX),
            CapsuleAxis.Z => (s.Z, MathF.Max(s.X, s.Y), Vector3.UnitZ),
            _ => (s.Y, MathF.Max(s.X, s.Z), Vector3.UnitY),
        };
        var worldRadius = radius * radiusScale;
        // Clamped so that a height under two radii gives a sphere instead of swapped ends.
        var halfSegment = MathF.Max(0f, height * axisScale * 0.5f - worldRadius);
        var worldCenter = transform.TransformPoint(center);
        var worldAxis = Vector3.Transform(localAxis, transform.Rotation);
        return WorldShape.Capsule(worldCenter - worldAxis * halfSegment, worldCenter + worldAxis * halfSegment, worldRadius);
    }
}
