using System.Numerics;

namespace Brindlewick.Engine.Physics;

/// <summary>
/// Frustum culling over a view-projection matrix in System.Numerics' row-vector convention
/// (clip = world × view × projection). Planes face inwards and come in the order left, right, bottom, top,
/// near, far. The near plane is taken as clip z ≥ −w, which is exact for a −1..1 depth range and slightly
/// generous for 0..1, so nothing in view is ever culled whichever projection the camera builds.
/// </summary>
public static class FrustumPlanes
{
    public const int Count = 6;

    public static void Calculate(Matrix4x4 viewProjection, Span<Plane> planes)
    {
        if (planes.Length < Count) throw new ArgumentException("Six planes are needed.", nameof(planes));
        var m = viewProjection;
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = Make(c4 + c1);
        planes[1] = Make(c4 - c1);
        planes[2] = Make(c4 + c2);
        planes[3] = Make(c4 - c2);
        planes[4] = Make(c4 + c3);
        planes[5] = Make(c4 - c3);
    }

    /// <summary>True when the box touches the inside of every plane (a conservative test: boxes near a corner may pass).</summary>
    public static bool TestBounds(ReadOnlySpan<Plane> planes, Bounds bounds)
    {
        foreach (var plane in planes)
        {
            var n = plane.Normal;
            var reach = MathF.Abs(n.X) * bounds.Extents.X + MathF.Abs(n.Y) * bounds.Extents.Y + MathF.Abs(n.Z) * bounds.Extents.Z;
            if (Vector3.Dot(n, bounds.Center) + plane.D + reach < 0f) return false;
        }
        return true;
    }

    public static bool TestPoint(ReadOnlySpan<Plane> planes, Vector3 point)
    {
        foreach (var plane in planes)
            if (Vector3.Dot(plane.Normal, point) + plane.D < 0f) return false;
        return true;
    }

    private static Plane Make(Vector4 v)
    {
        var length = new Vector3(v.X, v.Y, v.Z).Length();
        return length > 0f ? new Plane(v.X / length, v.Y / length, v.Z / length, v.W / length) : new Plane(0, 0, 0, 0);
    }
}
