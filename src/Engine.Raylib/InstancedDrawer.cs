using System.Numerics;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Engine.Raylib;

/// <summary>
/// Gathers the renderers of one pass by mesh and look (lit or not, texture) and draws each group at the end: a
/// group of a few copies one call each, a larger one (trees, coins, the parts of many customers) in one instanced
/// call, each copy in its own material's colour. Groups and their arrays are kept between frames, so a steady pass
/// allocates nothing.
/// </summary>
internal sealed class InstancedDrawer
{
    // Each instanced call makes and frees a buffer of matrices on the GPU, which outweighs the calls it saves
    // only from a few copies on.
    private const int MinInstances = 4;

    private readonly Dictionary<(Rendering.Mesh, bool, string?), Group> _groups = new();
    private readonly List<Group> _pending = new();

    public void Add(MeshRenderer renderer)
    {
        var material = renderer.Material!;
        var key = (renderer.Mesh!, material.Lit, material.TextureId);
        if (!_groups.TryGetValue(key, out var group)) _groups.Add(key, group = new Group(key.Item1, key.Lit, key.TextureId));
        if (group.Count == 0) _pending.Add(group);
        group.Add(renderer.Transform.LocalToWorldMatrix, material);
    }

    /// <summary>Draws every group gathered since the last flush, in the order each was first added.</summary>
    public void Flush(SurfaceDrawer surfaces)
    {
        for (var g = 0; g < _pending.Count; g++)
        {
            var group = _pending[g];
            if (group.Count >= MinInstances) surfaces.DrawInstanced(group.Mesh, group.Lit, group.TextureId, group.Models, group.Count);
            else
                for (var i = 0; i < group.Count; i++) surfaces.DrawMesh(group.Mesh, group.Materials[i]!, group.LocalToWorld[i]);
            group.Clear();
        }
        _pending.Clear();
    }

    private sealed class Group(Rendering.Mesh mesh, bool lit, string? textureId)
    {
        public Rendering.Mesh Mesh { get; } = mesh;
        public bool Lit { get; } = lit;
        public string? TextureId { get; } = textureId;
        public Matrix4x4[] LocalToWorld = new Matrix4x4[8];
        public Matrix4x4[] Models = new Matrix4x4[8];
        public Rendering.Material?[] Materials = new Rendering.Material?[8];
        public int Count;

        public void Add(Matrix4x4 localToWorld, Rendering.Material material)
        {
            if (Count == Models.Length)
            {
                Array.Resize(ref LocalToWorld, Count * 2);
                Array.Resize(ref Models, Count * 2);
                Array.Resize(ref Materials, Count * 2);
            }
            LocalToWorld[Count] = localToWorld;
            Materials[Count] = material;
            Models[Count++] = FlatShader.WithColor(GlSpace.Model(localToWorld), material.Color);
        }

        // The materials are let go, so a group of renderers no longer drawn holds none of theirs.
        public void Clear()
        {
            Array.Clear(Materials, 0, Count);
            Count = 0;
        }
    }
}
