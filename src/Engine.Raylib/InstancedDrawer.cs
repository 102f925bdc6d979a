using System.Numerics;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Engine.Raylib;

/// <summary>
/// Gathers the renderers of one pass by mesh and look (lit or not, texture) and draws each group at the end: a
/// group of a few copies one call each, a larger one (trees, coins, the parts of many customers) in one instanced
/// call, each copy in its own material's colour. The copies of every group share one set of arrays sized up front to
/// the renderers the registry holds (<see cref="Reserve"/>), so a group that reaches a new peak of copies, as the
/// parts of customers do when one more walks into view, allocates nothing; groups are kept between frames.
/// </summary>
internal sealed class InstancedDrawer
{
    // Each instanced call makes and frees a buffer of matrices on the GPU, which outweighs the calls it saves
    // only from a few copies on.
    private const int MinInstances = 4;
    private const int MinCapacity = 256;

    private readonly Dictionary<(Rendering.Mesh, bool, string?), Group> _groups = new();
    private readonly List<Group> _pending = new();
    // The pass's copies in the order they were added, then in the order they are drawn (group by group).
    private Copy[] _added = new Copy[MinCapacity];
    private Copy[] _drawn = new Copy[MinCapacity];
    private Matrix4x4[] _models = new Matrix4x4[MinCapacity];
    private int _count;

    /// <summary>
    /// Makes room for <paramref name="renderers"/> copies, with headroom, so the copies of a pass never outgrow
    /// the arrays while the registry holds no more renderers than this.
    /// </summary>
    public void Reserve(int renderers)
    {
        if (renderers <= _added.Length) return;
        var capacity = (int)BitOperations.RoundUpToPowerOf2((uint)(renderers + renderers / 2));
        Array.Resize(ref _added, capacity);
        _drawn = new Copy[capacity];
        _models = new Matrix4x4[capacity];
    }

    public void Add(MeshRenderer renderer)
    {
        var material = renderer.Material!;
        var key = (renderer.Mesh!, material.Lit, material.TextureId);
        if (!_groups.TryGetValue(key, out var group)) _groups.Add(key, group = new Group(key.Item1, key.Lit, key.TextureId));
        if (group.Count == 0) _pending.Add(group);
        group.Count++;
        if (_count == _added.Length) Reserve(_count + 1);
        _added[_count++] = new Copy(renderer.Transform.LocalToWorldMatrix, material, group);
    }

    /// <summary>Draws every group gathered since the last flush, in the order each was first added.</summary>
    public void Flush(SurfaceDrawer surfaces)
    {
        var start = 0;
        for (var g = 0; g < _pending.Count; g++)
        {
            var group = _pending[g];
            group.Start = group.Next = start;
            start += group.Count;
        }
        for (var i = 0; i < _count; i++)
        {
            ref var copy = ref _added[i];
            var at = copy.Group.Next++;
            _drawn[at] = copy;
            _models[at] = FlatShader.WithColor(GlSpace.Model(copy.LocalToWorld), copy.Material.Color);
        }
        for (var g = 0; g < _pending.Count; g++)
        {
            var group = _pending[g];
            if (group.Count >= MinInstances) surfaces.DrawInstanced(group.Mesh, group.Lit, group.TextureId, _models.AsSpan(group.Start, group.Count));
            else
                for (var i = group.Start; i < group.Start + group.Count; i++) surfaces.DrawMesh(group.Mesh, _drawn[i].Material, _drawn[i].LocalToWorld);
            group.Count = 0;
        }
        // The materials are let go, so renderers no longer drawn keep none of theirs alive.
        Array.Clear(_added, 0, _count);
        Array.Clear(_drawn, 0, _count);
        _count = 0;
        _pending.Clear();
    }

    private readonly record struct Copy(Matrix4x4 LocalToWorld, Rendering.Material Material, Group Group);

    private sealed class Group(Rendering.Mesh mesh, bool lit, string? textureId)
    {
        public Rendering.Mesh Mesh { get; } = mesh;
        public bool Lit { get; } = lit;
        public string? TextureId { get; } = textureId;
        public int Count;
        public int Start;
        public int Next;
    }
}
