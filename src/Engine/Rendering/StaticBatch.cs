using Brindlewick.Engine.Physics;

namespace Brindlewick.Engine.Rendering;

/// <summary>
/// The static renderers of one chunk of the world that share a material and a layer, merged into world-space
/// meshes a backend draws in one call each. The meshes are rebuilt, on first use after a change, when a member
/// joins or leaves (added, removed, moved, disabled, given another mesh or material), into the same meshes and
/// arrays while they hold the members (the room left over draws nothing); <see cref="Version"/> tells a backend
/// that its uploaded copies are stale.
/// </summary>
public sealed class StaticBatch
{
    private readonly List<MeshRenderer> _members = new();
    private readonly List<Mesh> _meshes = new();
    private readonly List<MergedMeshStore> _stores = new();
    private bool _meshesStale = true;
    private bool _boundsStale = true;
    private uint _visibleMask;

    internal StaticBatch(Material material, int layer, long chunk)
    {
        Material = material;
        Layer = layer;
        Chunk = chunk;
    }

    public Material Material { get; }
    public int Layer { get; }
    internal long Chunk { get; }

    public int MemberCount => _members.Count;

    /// <summary>Counts the rebuilds of <see cref="Meshes"/>; a backend re-uploads when it moved.</summary>
    public int Version { get; private set; }

    /// <summary>The box around every member, as of the last visibility pass.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>True when the last visibility pass found a member in view of <paramref name="camera"/>.</summary>
    public bool IsVisibleTo(Camera camera) => camera.Slot >= 0 && (_visibleMask & (1u << camera.Slot)) != 0;

    /// <summary>The members merged, in world space; built here on first use after a change.</summary>
    public IReadOnlyList<Mesh> Meshes
    {
        get
        {
            if (_meshesStale) Build();
            return _meshes;
        }
    }

    internal MeshRenderer this[int index] => _members[index];

    internal uint PendingMask;

    internal void Add(MeshRenderer renderer)
    {
        SlotLists.Add(_members, renderer, static (r, slot) => r.BatchSlot = slot);
        MarkChanged();
    }

    /// <summary>Swaps the last member into the gap, so leaving costs the same however many there are.</summary>
    internal void Remove(MeshRenderer renderer)
    {
        SlotLists.Remove(_members, renderer, renderer.BatchSlot, static (r, slot) => r.BatchSlot = slot);
        MarkChanged();
    }

    internal void RefreshBounds()
    {
        if (!_boundsStale) return;
        _boundsStale = false;
        if (_members.Count == 0)
        {
            Bounds = default;
            return;
        }
        var bounds = _members[0].WorldBounds;
        for (var i = 1; i < _members.Count; i++) bounds = bounds.Encapsulate(_members[i].WorldBounds);
        Bounds = bounds;
    }

    internal void SetVisibleMask(uint mask) => _visibleMask = mask;

    private void MarkChanged()
    {
        _meshesStale = true;
        _boundsStale = true;
    }

    private void Build()
    {
        _meshesStale = false;
        _meshes.Clear();
        Version++;
        for (var from = 0; from < _members.Count;)
        {
            var piece = MeshMerging.NextPiece(_members, from);
            if (_meshes.Count == _stores.Count) _stores.Add(new MergedMeshStore($"Static batch of chunk {Chunk} layer {Layer} {_stores.Count}"));
            _meshes.Add(_stores[_meshes.Count].Fill(_members, from, piece.End, piece.Vertices, piece.Indices));
            from = piece.End;
        }
    }
}
