using System.Numerics;
using System.Runtime.InteropServices;
using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Engine.Rendering;

/// <summary>
/// Builds flat-shaded meshes face by face: every face gets its own vertices and its face normal, which is the
/// low-poly look. Faces are given clockwise seen from the front (see <see cref="Mesh"/>).
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices;
    private readonly List<Vector3> _normals;
    private readonly List<Vector2> _uvs;
    private readonly List<Color> _colors;
    private readonly List<int> _indices;
    private bool _hasColors;

    public MeshBuilder() : this(0, 0)
    {
    }

    /// <summary>A builder sized for a merge whose totals are known, so its lists never grow on the way.</summary>
    public MeshBuilder(int vertexCapacity, int indexCapacity)
    {
        _vertices = new(vertexCapacity);
        _normals = new(vertexCapacity);
        _uvs = new(vertexCapacity);
        _colors = new(vertexCapacity);
        _indices = new(indexCapacity);
    }

    public int VertexCount => _vertices.Count;

    public MeshBuilder AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color? color = null) =>
        AddFace(color, (a, new Vector2(0f, 0f)), (b, new Vector2(0.5f, 1f)), (c, new Vector2(1f, 0f)));

    /// <summary>A four-cornered face, corners clockwise seen from the front, starting bottom-left.</summary>
    public MeshBuilder AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color? color = null) =>
        AddFace(color, (a, new Vector2(0f, 0f)), (b, new Vector2(0f, 1f)), (c, new Vector2(1f, 1f)), (d, new Vector2(1f, 0f)));

    /// <summary>
    /// Adds another mesh placed by <paramref name="transform"/>; its vertices take <paramref name="color"/>
    /// (else their own colours, else white), multiplied by <paramref name="tint"/> when one is given
    /// (how static geometry of many colours is merged).
    /// </summary>
    public MeshBuilder AddMesh(Mesh mesh, Matrix4x4 transform, Color? color = null, Color? tint = null)
    {
        var start = _vertices.Count;
        var indexStart = _indices.Count;
        var count = start + mesh.Vertices.Length;
        CollectionsMarshal.SetCount(_vertices, count);
        CollectionsMarshal.SetCount(_normals, count);
        CollectionsMarshal.SetCount(_uvs, count);
        CollectionsMarshal.SetCount(_colors, count);
        CollectionsMarshal.SetCount(_indices, indexStart + mesh.Indices.Length);
        MeshMerging.Write(mesh, transform, color, tint, start, indexStart, CollectionsMarshal.AsSpan(_vertices),
            CollectionsMarshal.AsSpan(_normals), CollectionsMarshal.AsSpan(_uvs), CollectionsMarshal.AsSpan(_colors),
            CollectionsMarshal.AsSpan(_indices));
        _hasColors |= color is not null || mesh.Colors is not null || tint is not null;
        return this;
    }

    public Mesh Build(string name) =>
        new(name, _vertices.ToArray(), _normals.ToArray(), _indices.ToArray(), _uvs.ToArray(), _hasColors ? _colors.ToArray() : null);

    private MeshBuilder AddFace(Color? color, params ReadOnlySpan<(Vector3 Position, Vector2 Uv)> corners)
    {
        var normal = Vector3.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position);
        if (corners.Length == 4 && normal.LengthSquared() < 1e-12f)
            normal = Vector3.Cross(corners[2].Position - corners[0].Position, corners[3].Position - corners[0].Position);
        normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY;

        var start = _vertices.Count;
        foreach (var corner in corners)
        {
            _vertices.Add(corner.Position);
            _normals.Add(normal);
            _uvs.Add(corner.Uv);
            _colors.Add(color ?? Color.White);
        }
        _hasColors |= color is not null;
        for (var i = 1; i < corners.Length - 1; i++)
        {
            _indices.Add(start);
            _indices.Add(start + i);
            _indices.Add(start + i + 1);
        }
        return this;
    }
}
