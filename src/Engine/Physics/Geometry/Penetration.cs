using System.Numerics;

namespace Brindlewick.Engine.Physics.Geometry;

/// <summary>How far a capsule sinks into another shape, and the direction that pushes it out.</summary>
internal static class Penetration
{
    /// <summary>
    /// For a capsule against a box, sphere or capsule: false when they do not overlap; otherwise the unit
    /// normal pointing from the obstacle towards the capsule and the depth to move along it.
    /// </summary>
    public static bool Capsule(in WorldShape capsule, in WorldShape other, out Vector3 normal, out float depth)
    {
        if (other.Kind == ShapeKind.Capsule)
        {
            var (p, q) = Segments.ClosestPoints(capsule.P0, capsule.P1, other.P0, other.P1);
            return FromPoints(p, q, capsule.Radius + other.Radius, out normal, out depth);
        }
        var (onSegment, onBox) = Segments.ClosestToBox(capsule.P0, capsule.P1, other);
        if (Vector3.DistanceSquared(onSegment, onBox) > 1e-10f)
            return FromPoints(onSegment, onBox, capsule.Radius, out normal, out depth);
        return OutOfBox(capsule, other, out normal, out depth);
    }

    private static bool FromPoints(Vector3 onMine, Vector3 onOther, float reach, out Vector3 normal, out float depth)
    {
        var delta = onMine - onOther;
        var distance = delta.Length();
        depth = reach - distance;
        normal = distance > 1e-6f ? delta / distance : Vector3.UnitY;
        return depth > 0f;
    }

    /// <summary>The segment's axis sits inside the box: leave through the face that needs the shortest push.</summary>
    private static bool OutOfBox(in WorldShape capsule, in WorldShape box, out Vector3 normal, out float depth)
    {
        var a = box.ToLocal(capsule.P0);
        var b = box.ToLocal(capsule.P1);
        var min = Vector3.Min(a, b);
        var max = Vector3.Max(a, b);
        depth = float.MaxValue;
        normal = Vector3.UnitY;
        for (var axis = 0; axis < 3; axis++)
        {
            var half = box.HalfExtents.Get(axis);
            var up = half - min.Get(axis) + capsule.Radius;
            var down = max.Get(axis) + half + capsule.Radius;
            if (up < depth)
            {
                depth = up;
                normal = box.Axis(axis);
            }
            if (down < depth)
            {
                depth = down;
                normal = -box.Axis(axis);
            }
        }
        return true;
    }

}
