using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Physics;

namespace Brindlewick.Engine.Rendering;

/// <summary>
/// Triangle geometry in an object's local space. Triangles are wound clockwise seen from their front, the
/// left-handed convention of our world (+x east, +y up, +z north), so the cross product of (b − a) and
/// (c − a) points out of the front face. Backends cache their uploaded copy per instance: a mesh is treated
/// as immutable once built, and a changed shape is a new mesh. The one exception is a static batch's merged
/// mesh, rewritten in place when its members change; the batch's version tells a backend to upload it again.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, int[] indices, Vector2[]? uvs = null, Color[]? colors = null)
    {
        if (normals.Length != vertices.Length) throw new ArgumentException("Every vertex needs a normal.", nameof(normals));
        if (uvs is not null && uvs.Length != vertices.Length) throw new ArgumentException("Every vertex needs a texture coordinate.", nameof(uvs));
        if (colors is not null && colors.Length != vertices.Length) throw new ArgumentException("Every vertex needs a colour.", nameof(colors));
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices come in triangles.", nameof(indices));
        foreach (var index in indices)
            if ((uint)index >= (uint)vertices.Length) throw new ArgumentException($"Index {index} is outside the {vertices.Length} vertices.", nameof(indices));

        Name = name;
        Vertices = vertices;
        Normals = normals;
        Indices = indices;
        Uvs = uvs;
        Colors = colors;
        Bounds = Measure(vertices);
    }

    public string Name { get; }
    public Vector3[] Vertices { get; }
    public Vector3[] Normals { get; }
    public int[] Indices { get; }

    /// <summary>Texture coordinates, when the mesh carries them.</summary>
    public Vector2[]? Uvs { get; }

    /// <summary>Per-vertex colours multiplied with the material colour, when the mesh carries them.</summary>
    public Color[]? Colors { get; }

    /// <summary>The local-space box around every vertex.</summary>
    public Bounds Bounds { get; private set; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Measures the box again after the arrays were rewritten in place.</summary>
    internal void Remeasure() => Bounds = Measure(Vertices);

    private static Bounds Measure(Vector3[] vertices)
    {
        if (vertices.Length == 0) return default;
        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return Bounds.FromMinMax(min, max);
    }
}
