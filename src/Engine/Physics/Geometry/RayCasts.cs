/*
 * Finds where a ray first enters a world shape, giving the distance and the outward surface
 * normal. Cast sends boxes to a slab test in the box's own frame and other shapes to Capsule,
 * which keeps the nearest hit on two end spheres and the cylinder between them. Both refuse a
 * start inside the shape and hits beyond maxDistance. The ray direction must have unit length,
 * because SphereHit leaves out the squared-length term and distances are measured along it.
 */
using System.Numerics;

namespace Brindlewick.Engine.Physics.Geometry;

/// <summary>Ray against one shape. A ray that starts inside a shape does not hit it.</summary>
internal static class RayCasts
{
    public static bool Cast(in WorldShape shape, Ray ray, float maxDistance, out float distance, out Vector3 normal) =>
        shape.Kind == ShapeKind.Box
            ? Box(shape, ray, maxDistance, out distance, out normal)
            : Capsule(shape, ray, maxDistance, out distance, out normal);

    private static bool Box(in WorldShape box, Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var origin = box.ToLocal(ray.Origin);
        var direction = new Vector3(Vector3.Dot(ray.Direction, box.AxisX), Vector3.Dot(ray.Direction, box.AxisY), Vector3.Dot(ray.Direction, box.AxisZ));
        var tMin = float.NegativeInfinity;
        var tMax = float.PositiveInfinity;
        var enterAxis = -1;
        var enterSign = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin.Get(axis);
            var d = direction.Get(axis);
            var half = box.HalfExtents.Get(axis);
            // A ray parallel to this pair of faces would divide by almost zero. It misses if it
            // starts outside them; otherwise this axis sets no limit.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < -half || o > half) return false;
                continue;
            }
            var t1 = (-half - o) / d;
            var t2 = (half - o) / d;
            // Entry is through the negative face unless the ray runs backwards along the axis,
            // when the swap flips the sign. With half = 1, o = -3 and d = 1, t1 is 2, t2 is 4 and
            // the normal points to the negative side.
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > tMin)
            {
                tMin = t1;
                enterAxis = axis;
                enterSign = sign;
            }
            // The ray is inside the box only between the latest entry and the earliest exit, so a
            // crossed pair means a miss.
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        // A negative entry means the box lies behind the ray or already contains its origin.
        if (tMin < 0f || tMin > maxDistance || enterAxis < 0) return false;
        distance = tMin;
        normal = box.Axis(enterAxis) * enterSign;
        return true;
    }

    private static bool Capsule(in WorldShape capsule, Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var r = capsule.Radius;
        var closest = Segments.ClosestPointOnSegment(capsule.P0, capsule.P1, ray.Origin);
        // The strict comparison lets a ray that starts exactly on the surface still hit at
        // distance 0.
        if (Vector3.DistanceSquared(closest, ray.Origin) < r * r) return false;

        var best = float.PositiveInfinity;
        // The capsule is the union of these three parts, so the smallest entry distance is where
        // the ray meets its surface.
        SphereHit(capsule.P0, r, ray, ref best);
        SphereHit(capsule.P1, r, ray, ref best);
        CylinderHit(capsule.P0, capsule.P1, r, ray, ref best);
        if (best > maxDistance) return false;
        distance = best;
        var point = ray.GetPoint(best);
        // The nearest segment point is the centre of the cap or the foot on the axis, so one
        // formula serves caps and side.
        normal = Vector3.Normalize(point - Segments.ClosestPointOnSegment(capsule.P0, capsule.P1, point));
        return true;
    }

    private static void SphereHit(Vector3 center, float radius, Ray ray, ref float best)
    {
        var m = ray.Origin - center;
        var b = Vector3.Dot(m, ray.Direction);
        var c = m.LengthSquared() - radius * radius;
        // Solves t² + 2bt + c = 0. A centre 5 ahead with radius 1 gives b = -5, c = 24, a
        // discriminant of 1 and t = 4.
        var discriminant = b * b - c;
        if (discriminant < 0f) return;
        var t = -b - MathF.Sqrt(discriminant);
        if (t >= 0f && t < best) best = t;
    }

    private static void CylinderHit(Vector3 p0, Vector3 p1, float radius, Ray ray, ref float best)
    {
        var axis = p1 - p0;
        var length = axis.Length();
        if (length < 1e-6f) return;
        axis /= length;
        var m = ray.Origin - p0;
        // Dropping the parts along the axis leaves a circle test in the plane across it. The
        // shortened direction is no longer unit length, hence the factor a below.
        var dPerp = ray.Direction - axis * Vector3.Dot(ray.Direction, axis);
        var mPerp = m - axis * Vector3.Dot(m, axis);
        var a = dPerp.LengthSquared();
        // A ray along the axis can enter only through the end spheres.
        if (a < 1e-12f) return;
        var b = Vector3.Dot(mPerp, dPerp);
        var c = mPerp.LengthSquared() - radius * radius;
        var discriminant = b * b - a * c;
        if (discriminant < 0f) return;
        var t = (-b - MathF.Sqrt(discriminant)) / a;
        if (t < 0f || t >= best) return;
        var along = Vector3.Dot(ray.GetPoint(t) - p0, axis);
        // The cylinder was solved as endless, so hits past either end are dropped; the spheres
        // cover those regions.
        if (along >= 0f && along <= length) best = t;
    }

}
