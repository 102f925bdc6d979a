using System.Numerics;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Rendering;
using GlMesh = Raylib_cs.Mesh;
using Rl = Raylib_cs.Raylib;

namespace Brindlewick.Engine.Raylib;

/// <summary>
/// Uploads each engine mesh to the GPU the first time it is drawn and keeps it for as long as the window
/// lives (or until <see cref="Release"/>: merged meshes are replaced when their batch changes), so drawing a
/// frame uploads nothing.
/// </summary>
internal sealed class GlMeshCache : IDisposable
{
    private readonly Dictionary<Mesh, GlMesh> _uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Mesh> _refused = new(ReferenceEqualityComparer.Instance);

    /// <summary>The uploaded copy of <paramref name="mesh"/>; false (reported once) for a mesh raylib cannot draw.</summary>
    public bool TryGet(Mesh mesh, out GlMesh gl)
    {
        if (_uploaded.TryGetValue(mesh, out gl)) return true;
        if (_refused.Contains(mesh)) return false;
        // raylib draws with 16-bit indices.
        if (mesh.Vertices.Length > ushort.MaxValue + 1)
        {
            _refused.Add(mesh);
            Log.Error($"Mesh \"{mesh.Name}\" has {mesh.Vertices.Length} vertices; at most {ushort.MaxValue + 1} can be drawn in one piece.");
            return false;
        }
        gl = Upload(mesh);
        _uploaded.Add(mesh, gl);
        return true;
    }

    /// <summary>Frees the uploaded copy of a mesh that will not be drawn again.</summary>
    public void Release(Mesh mesh)
    {
        if (_uploaded.Remove(mesh, out var gl)) Rl.UnloadMesh(gl);
        _refused.Remove(mesh);
    }

    public void Dispose()
    {
        foreach (var gl in _uploaded.Values) Rl.UnloadMesh(gl);
        _uploaded.Clear();
    }

    /// <summary>A GPU copy of <paramref name="mesh"/> that the caller owns and unloads.</summary>
    public static GlMesh Upload(Mesh mesh)
    {
        var gl = new GlMesh(mesh.Vertices.Length, mesh.TriangleCount);
        gl.AllocVertices();
        gl.AllocNormals();
        gl.AllocTexCoords();
        gl.AllocIndices();
        mesh.Vertices.AsSpan().CopyTo(gl.VerticesAs<Vector3>());
        mesh.Normals.AsSpan().CopyTo(gl.NormalsAs<Vector3>());
        var uvs = gl.TexCoordsAs<Vector2>();
        // Our v runs up from the bottom of a texture; raylib's runs down from its first (top) row.
        if (mesh.Uvs is not null)
            for (var i = 0; i < uvs.Length; i++) uvs[i] = new Vector2(mesh.Uvs[i].X, 1f - mesh.Uvs[i].Y);
        else uvs.Clear();
        var indices = gl.IndicesAs<ushort>();
        for (var i = 0; i < mesh.Indices.Length; i++) indices[i] = (ushort)mesh.Indices[i];
        if (mesh.Colors is not null)
        {
            gl.AllocColors();
            var colors = gl.ColorsAs<Raylib_cs.Color>();
            for (var i = 0; i < mesh.Colors.Length; i++) colors[i] = GlColor.From(mesh.Colors[i]);
        }
        Rl.UploadMesh(ref gl, false);
        return gl;
    }
}
