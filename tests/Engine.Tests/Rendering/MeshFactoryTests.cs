/*
 * Checks the geometry that MeshFactory builds, how it shares meshes between callers, and how
 * MeshBuilder and Mesh treat mirrored and invalid input. The Primitives table feeds both the
 * winding test and the size test, so a shape added there is covered by both. DifferentAsks holds
 * delegates instead of meshes, because the sharing test has to ask the factory for the same shape
 * more than once.
 */
using System.Numerics;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Engine.Tests.Rendering;

public sealed class MeshFactoryTests
{
    /// <summary>
    /// The vector is the full size, not the half size: a cylinder of radius 0.5 and height 2
    /// measures (1, 2, 1). A capsule's height includes its caps, so 3 stays 3.
    /// </summary>
    public static TheoryData<string, Mesh, Vector3> Primitives => new()
    {
        { "box", MeshFactory.Box(new Vector3(2f, 1f, 4f)), new Vector3(2f, 1f, 4f) },
        { "plane", MeshFactory.Plane(3f, 5f, cells: 2), new Vector3(3f, 0f, 5f) },
        { "cylinder", MeshFactory.Cylinder(0.5f, 2f), new Vector3(1f, 2f, 1f) },
        { "cone", MeshFactory.Cone(1f, 3f), new Vector3(2f, 3f, 2f) },
        { "sphere", MeshFactory.Sphere(1f), new Vector3(2f, 2f, 2f) },
        { "capsule", MeshFactory.Capsule(0.5f, 3f), new Vector3(1f, 3f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Primitive_faces_are_flat_and_wound_clockwise_facing_outwards(string name, Mesh mesh, Vector3 _)
    {
        Assert.True(mesh.TriangleCount > 0, name);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
            // The direction of this cross product depends on the order of the indices, so swapping
            // two corners of a triangle would flip it.
            var winding = Vector3.Normalize(Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]));
            var centroid = (mesh.Vertices[a] + mesh.Vertices[b] + mesh.Vertices[c]) / 3f;
            // A dot product of 0.999 allows about 2.5 degrees. Normals smoothed across
            // neighbouring faces would lean further than that, so corners can't be shared between
            // faces of different direction.
            foreach (var corner in new[] { a, b, c })
                Assert.True(Vector3.Dot(winding, mesh.Normals[corner]) > 0.999f, $"{name}: triangle {t / 3} is not flat-shaded along its winding");
            // The shapes are centred on the origin, so a face's centroid points away from the
            // middle. A plane has no height and its centroids lie within it, at right angles to
            // the winding, so up stands in for outward.
            var outward = mesh.Bounds.Size.Y == 0f ? Vector3.UnitY : centroid;
            Assert.True(Vector3.Dot(winding, outward) > 0f, $"{name}: triangle {t / 3} faces inwards");
        }
    }

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Primitive_is_centred_with_the_requested_size(string name, Mesh mesh, Vector3 size)
    {
        AssertClose(Vector3.Zero, mesh.Bounds.Center, name);
        AssertClose(size, mesh.Bounds.Size, name);
    }

    /// <summary>
    /// A box loses 2 triangles with its bottom. The cylinder loses 6, as an eight-sided cap needs 8
    /// - 2, which makes 16 + 6 + 6 = 28 in full and 22 standing. The cone has 8 sides and the same
    /// cap, hence 14 and 8.
    /// </summary>
    [Theory]
    [InlineData("box", 12)]
    [InlineData("box standing", 10)]
    [InlineData("cylinder", 28)]
    [InlineData("cylinder standing", 22)]
    [InlineData("cone", 14)]
    [InlineData("cone on a trunk", 8)]
    [InlineData("sphere", 80)]
    [InlineData("capsule", 64)]
    public void Primitives_keep_to_a_low_triangle_count(string name, int triangles)
    {
        var mesh = name switch
        {
            "box" => MeshFactory.Box(1f),
            "box standing" => MeshFactory.Box(Vector3.One, withBottom: false),
            "cylinder" => MeshFactory.Cylinder(),
            "cylinder standing" => MeshFactory.Cylinder(withBottom: false),
            "cone" => MeshFactory.Cone(),
            "cone on a trunk" => MeshFactory.Cone(withBottom: false),
            "sphere" => MeshFactory.Sphere(),
            _ => MeshFactory.Capsule(),
        };

        Assert.Equal(triangles, mesh.TriangleCount);
    }

    // Pairs of asks that differ in one argument: a shared shape keyed without it would hand the first ask's mesh
    // to the second.
    public static TheoryData<string, Func<Mesh>, Func<Mesh>> DifferentAsks => new()
    {
        { "box size", () => MeshFactory.Box(new Vector3(0.14f, 0.45f, 0.14f)), () => MeshFactory.Box(new Vector3(0.14f, 0.45f, 0.15f)) },
        { "box bottom", () => MeshFactory.Box(Vector3.One), () => MeshFactory.Box(Vector3.One, withBottom: false) },
        { "plane size", () => MeshFactory.Plane(2f, 3f), () => MeshFactory.Plane(3f, 2f) },
        { "plane cells", () => MeshFactory.Plane(2f, 2f), () => MeshFactory.Plane(2f, 2f, cells: 2) },
        { "cylinder radius", () => MeshFactory.Cylinder(0.5f, 1f), () => MeshFactory.Cylinder(0.6f, 1f) },
        { "cylinder height", () => MeshFactory.Cylinder(0.5f, 1f), () => MeshFactory.Cylinder(0.5f, 1.2f) },
        { "cylinder sides", () => MeshFactory.Cylinder(segments: 8), () => MeshFactory.Cylinder(segments: 12) },
        { "cylinder bottom", () => MeshFactory.Cylinder(), () => MeshFactory.Cylinder(withBottom: false) },
        { "cone radius", () => MeshFactory.Cone(0.5f, 1f), () => MeshFactory.Cone(0.4f, 1f) },
        { "cone bottom", () => MeshFactory.Cone(), () => MeshFactory.Cone(withBottom: false) },
        { "cone and cylinder", () => MeshFactory.Cone(0.5f, 1f), () => MeshFactory.Cylinder(0.5f, 1f) },
        { "sphere radius", () => MeshFactory.Sphere(0.3f), () => MeshFactory.Sphere(0.4f) },
        { "sphere rings", () => MeshFactory.Sphere(0.3f, rings: 6), () => MeshFactory.Sphere(0.3f, rings: 4) },
        { "capsule height", () => MeshFactory.Capsule(0.5f, 2f), () => MeshFactory.Capsule(0.5f, 3f) },
        { "capsule cap rings", () => MeshFactory.Capsule(capRings: 2), () => MeshFactory.Capsule(capRings: 3) },
        { "capsule and sphere", () => MeshFactory.Capsule(0.5f, 1f), () => MeshFactory.Sphere(0.5f) },
    };

    [Theory]
    [MemberData(nameof(DifferentAsks))]
    public void One_shape_of_one_size_is_one_mesh_and_any_other_ask_is_its_own(string name, Func<Mesh> first, Func<Mesh> second)
    {
        var a = first();
        var b = second();

        // Equal arguments must give the same instance, not just equal geometry. Callers therefore
        // share the mesh, and a change made to it in place would show up for each of them.
        Assert.Same(a, first());
        Assert.Same(b, second());
        Assert.NotSame(a, b);
        // Two instances could still hold identical geometry if a builder ignored the argument that
        // differs, so the contents are compared too. The vertex comparison runs only when triangle
        // count and size already agree.
        Assert.False(a.TriangleCount == b.TriangleCount && a.Bounds.Size == b.Bounds.Size && a.Vertices.SequenceEqual(b.Vertices),
            $"{name}: the two asks built the same geometry");
    }

    [Fact]
    public void Merging_through_a_mirroring_transform_keeps_faces_outwards()
    {
        // Scaling x by -1 mirrors the box, which reverses the winding of its triangles unless the
        // index order is swapped while merging. The move comes after the scale, so the result is
        // centred on (5, 0, 0).
        var merged = new MeshBuilder().AddMesh(MeshFactory.Box(1f), Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(5f, 0f, 0f)).Build("merged");

        for (var t = 0; t < merged.Indices.Length; t += 3)
        {
            var (a, b, c) = (merged.Vertices[merged.Indices[t]], merged.Vertices[merged.Indices[t + 1]], merged.Vertices[merged.Indices[t + 2]]);
            var winding = Vector3.Cross(b - a, c - a);
            // Measured from the box's own centre, since a centroid taken from the origin would
            // point along +x for the left face too.
            Assert.True(Vector3.Dot(winding, (a + b + c) / 3f - new Vector3(5f, 0f, 0f)) > 0f);
            // The normals have to be mirrored along with the winding, or lighting and facing would
            // disagree.
            Assert.True(Vector3.Dot(winding, merged.Normals[merged.Indices[t]]) > 0f);
        }
    }

    [Fact]
    public void Mesh_rejects_an_index_outside_its_vertices()
    {
        // Three vertices allow indices 0 to 2, so 3 is the smallest one out of range.
        Assert.Throws<ArgumentException>(() => new Mesh("bad", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [0, 1, 3]));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, string name) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{name}: expected {expected}, got {actual}");
}
