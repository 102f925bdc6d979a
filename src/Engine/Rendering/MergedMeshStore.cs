using System.Numerics;
using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Engine.Rendering;

/// <summary>
/// The storage of one merged mesh of a static batch, rewritten in place at every rebuild: a member leaving or
/// joining again (a plant chopped and standing still once more) costs no new arrays. Arrays only grow, with room
/// to spare; what the members leave unused is filled with triangles of no area at the first vertex, which draw
/// nothing and keep the mesh's box where the members are.
/// </summary>
internal sealed class MergedMeshStore(string name)
{
    private Mesh? _mesh;

    /// <summary>Writes <paramref name="members"/> [from, to) in world space; they hold the given totals.</summary>
    public Mesh Fill(IReadOnlyList<MeshRenderer> members, int from, int to, int vertexCount, int indexCount)
    {
        if (_mesh is null || _mesh.Vertices.Length < vertexCount || _mesh.Indices.Length < indexCount)
            return _mesh = Allocate(members, from, to, vertexCount, indexCount);
        Write(_mesh, members, from, to, vertexCount, indexCount);
        _mesh.Remeasure();
        return _mesh;
    }

    private Mesh Allocate(IReadOnlyList<MeshRenderer> members, int from, int to, int vertexCount, int indexCount)
    {
        // The first build is sized exactly; one that outgrows it takes a quarter more, for the next to fit.
        var vertices = _mesh is null ? vertexCount : Math.Max(vertexCount, Math.Min(vertexCount + vertexCount / 4, MeshMerging.MaxVerticesPerMesh));
        var indices = _mesh is null ? indexCount : indexCount + indexCount / 4 / 3 * 3;
        var mesh = new Mesh(name, new Vector3[vertices], new Vector3[vertices], new int[indices], new Vector2[vertices], new Color[vertices]);
        Write(mesh, members, from, to, vertexCount, indexCount);
        mesh.Remeasure();
        return mesh;
    }

    private static void Write(Mesh mesh, IReadOnlyList<MeshRenderer> members, int from, int to, int vertexCount, int indexCount)
    {
        var (vertexAt, indexAt) = (0, 0);
        for (var m = from; m < to; m++)
        {
            var member = members[m];
            var source = member.Mesh!;
            MeshMerging.Write(source, member.Transform.LocalToWorldMatrix, null, member.Material!.Color, vertexAt, indexAt,
                mesh.Vertices, mesh.Normals, mesh.Uvs!, mesh.Colors!, mesh.Indices);
            vertexAt += source.Vertices.Length;
            indexAt += source.Indices.Length;
        }
        if (vertexCount > 0)
        {
            mesh.Vertices.AsSpan(vertexCount).Fill(mesh.Vertices[0]);
            mesh.Normals.AsSpan(vertexCount).Fill(mesh.Normals[0]);
        }
        mesh.Uvs!.AsSpan(vertexCount).Clear();
        mesh.Colors!.AsSpan(vertexCount).Clear();
        mesh.Indices.AsSpan(indexCount).Clear();
    }
}
