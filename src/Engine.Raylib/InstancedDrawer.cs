using System.Numerics;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Engine.Raylib;

/// <summary>
/// Gathers the renderers of one pass by mesh and material and draws each group at the end: a group of a few
/// copies one call each, a larger one (trees, coins, the parts of many customers) in one instanced call.
/// Groups and their matrix arrays are kept between frames, so a steady pass allocates nothing.
/// </summary>
internal sealed class InstancedDrawer
{
    // Each instanced call makes and frees a buffer of matrices on the GPU, which outweighs the calls it saves
    // only from a few copies on.
    private const int MinInstances = 4;

    private readonly Dictionary<(Rendering.Mesh, Rendering.Material), Group> _groups = new();
    private readonly List<Group> _pending = new();

    public void Add(MeshRenderer renderer)
    {
        var key = (renderer.Mesh!, renderer.Material!);
        if (!_groups.TryGetValue(key, out var group)) _groups.Add(key, group = new Group(key.Item1, key.Item2));
        if (group.Count == 0) _pending.Add(group);
        group.Add(renderer.Transform.LocalToWorldMatrix);
    }

    /// <summary>Draws every group gathered since the last flush, in the order each was first added.</summary>
    public void Flush(SurfaceDrawer surfaces)
    {
        for (var g = 0; g < _pending.Count; g++)
        {
            var group = _pending[g];
            if (group.Count >= MinInstances) surfaces.DrawInstanced(group.Mesh, group.Material, group.Models, group.Count);
            else
                for (var i = 0; i < group.Count; i++) surfaces.DrawMesh(group.Mesh, group.Material, group.LocalToWorld[i]);
            group.Count = 0;
        }
        _pending.Clear();
    }

    private sealed class Group(Rendering.Mesh mesh, Rendering.Material material)
    {
        public Rendering.Mesh Mesh { get; } = mesh;
        public Rendering.Material Material { get; } = material;
        public Matrix4x4[] LocalToWorld = new Matrix4x4[8];
        public Matrix4x4[] Models = new Matrix4x4[8];
        public int Count;

        public void Add(Matrix4x4 localToWorld)
        {
            if (Count == Models.Length)
            {
                Array.Resize(ref LocalToWorld, Count * 2);
                Array.Resize(ref Models, Count * 2);
            }
            LocalToWorld[Count] = localToWorld;
            Models[Count++] = GlSpace.Model(localToWorld);
        }
    }
}
