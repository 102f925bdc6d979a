using System.Numerics;
using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Engine.Rendering;

/// <summary>Merges renderers' meshes, placed where their transforms put them now, into world-space meshes.</summary>
public static class MeshMerging
{
    /// <summary>A backend draws with 16-bit indices, so a merge larger than this is split into several meshes.</summary>
    public const int MaxVerticesPerMesh = ushort.MaxValue + 1;

    /// <summary>
    /// Adds to <paramref name="into"/> as few meshes as hold every renderer's mesh in world space, each vertex's
    /// colour multiplied by its renderer's material colour.
    /// </summary>
    public static void Merge(IReadOnlyList<MeshRenderer> renderers, string name, List<Mesh> into)
    {
        var pieces = 0;
        for (var from = 0; from < renderers.Count;)
        {
            // A rebuild of a busy chunk merges thousands of vertices: lists sized once leave half the garbage of growing ones.
            var piece = NextPiece(renderers, from);
            var builder = new MeshBuilder(piece.Vertices, piece.Indices);
            for (var i = from; i < piece.End; i++)
                builder.AddMesh(renderers[i].Mesh!, renderers[i].Transform.LocalToWorldMatrix, tint: renderers[i].Material!.Color);
            into.Add(builder.Build($"{name} {pieces++}"));
            from = piece.End;
        }
    }

    /// <summary>
    /// The renderers from <paramref name="from"/> that go in one merged mesh (up to <c>End</c>, never fewer than
    /// one), with the vertices and indices they add up to.
    /// </summary>
    internal static (int End, int Vertices, int Indices) NextPiece(IReadOnlyList<MeshRenderer> renderers, int from)
    {
        var (vertices, indices) = (0, 0);
        var end = from;
        for (; end < renderers.Count; end++)
        {
            var mesh = renderers[end].Mesh!;
            if (vertices > 0 && vertices + mesh.Vertices.Length > MaxVerticesPerMesh) break;
            vertices += mesh.Vertices.Length;
            indices += mesh.Indices.Length;
        }
        return (end, vertices, indices);
    }

    /// <summary>
    /// Writes <paramref name="mesh"/> placed by <paramref name="transform"/> at vertex <paramref name="start"/> of
    /// the spans (its indices from <paramref name="indexStart"/>); its vertices take <paramref name="color"/> (else
    /// their own colours, else white), multiplied by <paramref name="tint"/> when one is given.
    /// </summary>
    internal static void Write(Mesh mesh, Matrix4x4 transform, Color? color, Color? tint, int start, int indexStart,
        Span<Vector3> vertices, Span<Vector3> normals, Span<Vector2> uvs, Span<Color> colors, Span<int> indices)
    {
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            vertices[start + i] = Vector3.Transform(mesh.Vertices[i], transform);
            normals[start + i] = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], transform));
            uvs[start + i] = mesh.Uvs?[i] ?? Vector2.Zero;
            var vertexColor = color ?? mesh.Colors?[i] ?? Color.White;
            colors[start + i] = tint is { } t ? new Color(vertexColor.R * t.R, vertexColor.G * t.G, vertexColor.B * t.B, vertexColor.A * t.A) : vertexColor;
        }
        // A mirroring transform turns every face inside out; swapping two corners keeps the fronts outside.
        var mirrored = transform.GetDeterminant() < 0f;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            indices[indexStart + i] = start + mesh.Indices[i];
            indices[indexStart + i + 1] = start + mesh.Indices[mirrored ? i + 2 : i + 1];
            indices[indexStart + i + 2] = start + mesh.Indices[mirrored ? i + 1 : i + 2];
        }
    }
}
