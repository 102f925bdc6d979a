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
        var builder = SizedFor(renderers, 0);
        var pieces = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var mesh = renderers[i].Mesh!;
            if (builder.VertexCount > 0 && builder.VertexCount + mesh.Vertices.Length > MaxVerticesPerMesh)
            {
                into.Add(builder.Build($"{name} {pieces++}"));
                builder = SizedFor(renderers, i);
            }
            builder.AddMesh(mesh, renderers[i].Transform.LocalToWorldMatrix, tint: renderers[i].Material!.Color);
        }
        if (builder.VertexCount > 0) into.Add(builder.Build($"{name} {pieces}"));
    }

    // A rebuild of a busy chunk merges thousands of vertices: lists sized once leave half the garbage of growing ones.
    private static MeshBuilder SizedFor(IReadOnlyList<MeshRenderer> renderers, int from)
    {
        var (vertices, indices) = (0, 0);
        for (var i = from; i < renderers.Count; i++)
        {
            var mesh = renderers[i].Mesh!;
            if (vertices > 0 && vertices + mesh.Vertices.Length > MaxVerticesPerMesh) break;
            vertices += mesh.Vertices.Length;
            indices += mesh.Indices.Length;
        }
        return new MeshBuilder(vertices, indices);
    }
}
