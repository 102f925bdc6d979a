using System.Numerics;

namespace Brindlewick.Engine.Physics.Geometry;

/// <summary>Closest points between segments, and between a segment and an oriented box.</summary>
internal static class Segments
{
    public static Vector3 ClosestPointOnSegment(Vector3 a, Vector3 b, Vector3 point)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared < 1e-12f) return a;
        var t = Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest points of segments p1-q1 and p2-q2 (the classic clamped solution).</summary>
    public static (Vector3 OnFirst, Vector3 OnSecond) ClosestPoints(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        const float epsilon = 1e-9f;
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= epsilon && e <= epsilon) return (p1, p2);
        if (a <= epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;
                s = denominator > epsilon ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        return (p1 + d1 * s, p2 + d2 * t);
    }

    /// <summary>
    /// The point of segment a-b nearest to the box, and the box point nearest to it. The squared distance
    /// along a segment to a convex set is convex, so a golden-section search finds the minimum; it stops at a
    /// ten-thousandth of the segment, far below what contacts need.
    /// </summary>
    public static (Vector3 OnSegment, Vector3 OnBox) ClosestToBox(Vector3 a, Vector3 b, in WorldShape box)
    {
        if ((b - a).LengthSquared() < 1e-12f) return (a, box.ClosestPointOnBox(a));
        const float inverseGolden = 0.618034f;
        float lo = 0f, hi = 1f;
        var m1 = hi - (hi - lo) * inverseGolden;
        var m2 = lo + (hi - lo) * inverseGolden;
        var f1 = DistanceSquaredToBox(Vector3.Lerp(a, b, m1), box);
        var f2 = DistanceSquaredToBox(Vector3.Lerp(a, b, m2), box);
        while (hi - lo > 1e-4f)
        {
            if (f1 <= f2)
            {
                hi = m2;
                m2 = m1;
                f2 = f1;
                m1 = hi - (hi - lo) * inverseGolden;
                f1 = DistanceSquaredToBox(Vector3.Lerp(a, b, m1), box);
            }
            else
            {
                lo = m1;
                m1 = m2;
                f1 = f2;
                m2 = lo + (hi - lo) * inverseGolden;
                f2 = DistanceSquaredToBox(Vector3.Lerp(a, b, m2), box);
            }
        }
        var onSegment = Vector3.Lerp(a, b, (lo + hi) * 0.5f);
        return (onSegment, box.ClosestPointOnBox(onSegment));
    }

    private static float DistanceSquaredToBox(Vector3 point, in WorldShape box) =>
        Vector3.DistanceSquared(point, box.ClosestPointOnBox(point));
}
