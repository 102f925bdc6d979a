/*
 * Answers whether two world shapes overlap, without giving a depth or normal. Test chooses by
 * kind: two boxes go to BoxBox, while a pair with a capsule finds the closest points through
 * Segments and compares their distance with the radius or radii. Distances stay squared, which
 * saves a square root.
 */
using System.Numerics;

namespace Brindlewick.Engine.Physics.Geometry;

/// <summary>Boolean overlap of two shapes; touching counts as overlapping.</summary>
internal static class Overlaps
{
    public static bool Test(in WorldShape a, in WorldShape b)
    {
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box) return BoxBox(a, b);
        if (a.Kind == ShapeKind.Capsule && b.Kind == ShapeKind.Capsule)
        {
            var (p, q) = Segments.ClosestPoints(a.P0, a.P1, b.P0, b.P1);
            var r = a.Radius + b.Radius;
            return Vector3.DistanceSquared(p, q) <= r * r;
        }
        // One box and one capsule remain here, so sorting them makes the argument order
        // irrelevant.
        var capsule = a.Kind == ShapeKind.Capsule ? a : b;
        var box = a.Kind == ShapeKind.Box ? a : b;
        var (onSegment, onBox) = Segments.ClosestToBox(capsule.P0, capsule.P1, box);
        return Vector3.DistanceSquared(onSegment, onBox) <= capsule.Radius * capsule.Radius;
    }

    /// <summary>Separating-axis test of two oriented boxes over their 15 candidate axes.</summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        // Widens the projected radii slightly. For nearly parallel edges the cross axis shrinks
        // towards zero, and rounding alone could then pass for a gap.
        const float epsilon = 1e-6f;
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                // Row i, column j is axis i of a dotted with axis j of b, which lets the tests
                // below work in a's frame.
                r[i * 3 + j] = Vector3.Dot(a.Axis(i), b.Axis(j));
                absR[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + epsilon;
            }
        var d = b.Center - a.Center;
        Span<float> t = [Vector3.Dot(d, a.AxisX), Vector3.Dot(d, a.AxisY), Vector3.Dot(d, a.AxisZ)];
        Span<float> ea = [a.HalfExtents.X, a.HalfExtents.Y, a.HalfExtents.Z];
        Span<float> eb = [b.HalfExtents.X, b.HalfExtents.Y, b.HalfExtents.Z];

        // Face axes of a come first; one axis with a gap proves the boxes apart, so every loop can
        // leave early.
        for (var i = 0; i < 3; i++)
        {
            var rb = eb[0] * absR[i * 3] + eb[1] * absR[i * 3 + 1] + eb[2] * absR[i * 3 + 2];
            if (MathF.Abs(t[i]) > ea[i] + rb) return false;
        }
        for (var j = 0; j < 3; j++)
        {
            var ra = ea[0] * absR[j] + ea[1] * absR[3 + j] + ea[2] * absR[6 + j];
            var projected = t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j];
            if (MathF.Abs(projected) > ra + eb[j]) return false;
        }
        for (var i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (var j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                // The axis is a's axis i crossed with b's axis j. Edges along i or j project to
                // nothing on it, so two extents per box count. It is not normalised, as its length
                // scales both sides alike.
                var ra = ea[i1] * absR[i2 * 3 + j] + ea[i2] * absR[i1 * 3 + j];
                var rb = eb[j1] * absR[i * 3 + j2] + eb[j2] * absR[i * 3 + j1];
                var projected = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                if (MathF.Abs(projected) > ra + rb) return false;
            }
        }
        return true;
    }
}
