using System.Numerics;

namespace Brindlewick.Engine.Rendering;

/// <summary>
/// The generated low-poly primitives the art is built from. Every primitive is flat-shaded (one normal per
/// face) and centred on the origin, except the plane, which lies on y = 0 facing up. A shape of one size is built
/// once and handed to every caller that asks for it, so the backend uploads it once and draws the same part of many
/// copies (a customer's limbs, a bench's legs) in one instanced call. The mesh is shared: never write into its
/// arrays (build a new one with <see cref="MeshBuilder"/>), and a user that is done with it does not free it.
/// Drawing costs about as much per triangle as per call, so round shapes default to one ring of 8 sides (a
/// multiple of four, so they reach their full radius on both ground axes), caps are single flat polygons, and a
/// shape standing on the ground can leave out the bottom nobody sees.
/// </summary>
public static class MeshFactory
{
    private static readonly Dictionary<Key, Mesh> Built = new();
    private static readonly Lock BuiltLock = new();

    /// <summary>A box of <paramref name="size"/>; without its bottom (a box standing on the ground) it has five faces.</summary>
    public static Mesh Box(Vector3 size, bool withBottom = true) =>
        Shared(new Key(Shape.Box, size, 0, 0, withBottom), static key => BuildBox(key.Size, key.WithBottom));

    private static Mesh BuildBox(Vector3 size, bool withBottom)
    {
        var h = size * 0.5f;
        var b = new MeshBuilder();
        for (var axis = 0; axis < 3; axis++)
            for (var sign = -1; sign <= 1; sign += 2)
            {
                var n = Axis(axis) * sign;
                if (!withBottom && n == -Vector3.UnitY) continue;
                var u = Axis((axis + 1) % 3);
                var v = Axis((axis + 2) % 3);
                var c = n * h;
                var du = u * h;
                var dv = v * h;
                Face(b, n, c - du - dv, c - du + dv, c + du + dv, c + du - dv);
            }
        return b.Build("Box");
    }

    public static Mesh Box(float size = 1f) => Box(new Vector3(size));

    /// <summary>A flat rectangle on y = 0 facing +y, split into <paramref name="cells"/> squares a side.</summary>
    public static Mesh Plane(float width = 1f, float depth = 1f, int cells = 1) =>
        Shared(new Key(Shape.Plane, new Vector3(width, 0f, depth), cells, 0, false), static key => BuildPlane(key.Size.X, key.Size.Z, key.Segments));

    private static Mesh BuildPlane(float width, float depth, int cells)
    {
        var b = new MeshBuilder();
        for (var i = 0; i < cells; i++)
            for (var j = 0; j < cells; j++)
            {
                float x0 = width * (i / (float)cells - 0.5f), x1 = width * ((i + 1) / (float)cells - 0.5f);
                float z0 = depth * (j / (float)cells - 0.5f), z1 = depth * ((j + 1) / (float)cells - 0.5f);
                Face(b, Vector3.UnitY, new(x0, 0, z0), new(x0, 0, z1), new(x1, 0, z1), new(x1, 0, z0));
            }
        return b.Build("Plane");
    }

    /// <summary>A cylinder standing along y; without its bottom cap it suits a trunk or post on the ground.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 8, bool withBottom = true) =>
        Shared(new Key(Shape.Cylinder, new Vector3(radius, height, 0f), segments, 0, withBottom), static key =>
            Lathe("Cylinder", key.Segments, [new(key.Size.X, -key.Size.Y * 0.5f), new(key.Size.X, key.Size.Y * 0.5f)], key.WithBottom, true));

    /// <summary>
    /// A cone with its base at −height/2 and its tip at +height/2; without its base it suits a cone on the ground or
    /// on a trunk.
    /// </summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 8, bool withBottom = true) =>
        Shared(new Key(Shape.Cone, new Vector3(radius, height, 0f), segments, 0, withBottom), static key =>
            Lathe("Cone", key.Segments, [new(key.Size.X, -key.Size.Y * 0.5f), new(0f, key.Size.Y * 0.5f)], key.WithBottom, false));

    public static Mesh Sphere(float radius = 0.5f, int segments = 8, int rings = 6) =>
        Shared(new Key(Shape.Sphere, new Vector3(radius, 0f, 0f), segments, rings, false), static key => BuildSphere(key.Size.X, key.Segments, key.Rings));

    private static Mesh BuildSphere(float radius, int segments, int rings)
    {
        var profile = new Vector2[rings + 1];
        for (var r = 0; r <= rings; r++)
        {
            var angle = MathF.PI * r / rings - MathF.PI * 0.5f;
            profile[r] = new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
        return Lathe("Sphere", segments, profile, false, false);
    }

    /// <summary>A capsule standing along y; <paramref name="height"/> includes both rounded ends.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 8, int capRings = 2) =>
        Shared(new Key(Shape.Capsule, new Vector3(radius, height, 0f), segments, capRings, false), static key =>
            BuildCapsule(key.Size.X, key.Size.Y, key.Segments, key.Rings));

    private static Mesh BuildCapsule(float radius, float height, int segments, int capRings)
    {
        var half = MathF.Max(height * 0.5f - radius, 0f);
        var profile = new List<Vector2>();
        for (var r = 0; r <= capRings; r++)
        {
            var angle = MathF.PI * 0.5f * r / capRings - MathF.PI * 0.5f;
            profile.Add(new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius - half));
        }
        for (var r = 0; r <= capRings; r++)
        {
            var angle = MathF.PI * 0.5f * r / capRings;
            profile.Add(new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius + half));
        }
        return Lathe("Capsule", segments, profile.ToArray(), false, false);
    }

    // Built under the lock, so a shape asked for at once from two threads (test classes run side by side) is still
    // one mesh; a shape that cannot be built throws and leaves nothing behind.
    private static Mesh Shared(Key key, Func<Key, Mesh> build)
    {
        lock (BuiltLock)
        {
            if (!Built.TryGetValue(key, out var mesh)) Built.Add(key, mesh = build(key));
            return mesh;
        }
    }

    /// <summary>Spins a profile of (radius, height) points, bottom to top, about the y axis.</summary>
    private static Mesh Lathe(string name, int segments, Vector2[] profile, bool capBottom, bool capTop)
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), "At least three segments are needed.");
        var b = new MeshBuilder();
        for (var s = 0; s < segments; s++)
        {
            var a0 = MathF.Tau * s / segments;
            var a1 = MathF.Tau * (s + 1) / segments;
            var mid = (a0 + a1) * 0.5f;
            var outward = new Vector3(MathF.Sin(mid), 0f, MathF.Cos(mid));
            for (var p = 0; p < profile.Length - 1; p++)
            {
                var lo = profile[p];
                var hi = profile[p + 1];
                Vector3 p00 = Around(lo, a0), p01 = Around(lo, a1), p10 = Around(hi, a0), p11 = Around(hi, a1);
                var sideNormal = outward * (hi.Y - lo.Y) + Vector3.UnitY * (lo.X - hi.X);
                if (lo.X < 1e-6f) Face(b, sideNormal, p00, p10, p11);
                else if (hi.X < 1e-6f) Face(b, sideNormal, p00, p10, p01);
                else Face(b, sideNormal, p00, p10, p11, p01);
            }
        }
        if (capBottom) Cap(b, segments, profile[0], -Vector3.UnitY);
        if (capTop) Cap(b, segments, profile[^1], Vector3.UnitY);
        return b.Build(name);
    }

    /// <summary>A flat ring of <paramref name="segments"/> corners as a fan of segments − 2 triangles.</summary>
    private static void Cap(MeshBuilder b, int segments, Vector2 ring, Vector3 outward)
    {
        var first = Around(ring, 0f);
        for (var s = 1; s < segments - 1; s++)
            Face(b, outward, first, Around(ring, MathF.Tau * s / segments), Around(ring, MathF.Tau * (s + 1) / segments));
    }

    private static Vector3 Around(Vector2 profilePoint, float angle) =>
        new(MathF.Sin(angle) * profilePoint.X, profilePoint.Y, MathF.Cos(angle) * profilePoint.X);

    /// <summary>Adds a face whose front looks along <paramref name="outward"/>, whatever order the corners came in.</summary>
    private static void Face(MeshBuilder builder, Vector3 outward, params Vector3[] corners)
    {
        var normal = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
        if (Vector3.Dot(normal, outward) < 0f) Array.Reverse(corners);
        if (corners.Length == 3) builder.AddTriangle(corners[0], corners[1], corners[2]);
        else builder.AddQuad(corners[0], corners[1], corners[2], corners[3]);
    }

    private static Vector3 Axis(int index) => index switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };

    private enum Shape
    {
        Box,
        Plane,
        Cylinder,
        Cone,
        Sphere,
        Capsule,
    }

    /// <summary>What tells two primitives apart: the shape, its sizes (unused ones 0), its rings or cells, its bottom.</summary>
    private readonly record struct Key(Shape Shape, Vector3 Size, int Segments, int Rings, bool WithBottom);
}
