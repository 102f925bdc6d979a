using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Physics;

namespace Brindlewick.Engine.Rendering;

/// <summary>
/// Files every drawable opaque static renderer into a <see cref="StaticBatch"/> by chunk of the ground (a square of
/// <see cref="ChunkSize"/> world units around its centre), layer and look (lit or not, texture): renderers of many
/// colours share one batch, their colours baked into its vertices. A chunk is the unit of culling: its box is
/// tested against a camera's frustum first, and only the renderers of a chunk in view are tested one by one. A
/// member told of a change (by its transform or object, or here when its material's look changed) is checked against what it was filed with
/// (pose, mesh, material and its colour, layer, enabled); one that changed leaves its batch and is drawn on its own until it has looked the same for
/// <see cref="SettleFrames"/> frames in a row, then joins the batch it belongs in now, so a static object that
/// animates rebuilds its chunk once when it starts and once after it stops. A material turned see-through leaves.
/// </summary>
public sealed class StaticBatches
{
    /// <summary>Frames a changed static renderer must stand still before it is merged again.</summary>
    public const int SettleFrames = 30;

    private readonly Dictionary<(long Chunk, bool Lit, string? TextureId, int Layer), StaticBatch> _byKey = new();
    private readonly List<StaticBatch> _batches = new();
    // Kept once made, like the batches: a member that animates leaves and joins again without allocating.
    private readonly Dictionary<Material, BatchedMaterialUsers> _usersByMaterial = new(ReferenceEqualityComparer.Instance);
    private readonly List<BatchedMaterialUsers> _materialUsers = new();
    private float _chunkSize = 24f;

    /// <summary>The side of a chunk in world units; set before any static renderer is filed.</summary>
    public float ChunkSize
    {
        get => _chunkSize;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), "A chunk needs a positive size.");
            if (_byKey.Count > 0) throw new InvalidOperationException("The chunk size is fixed once static renderers are filed.");
            _chunkSize = value;
        }
    }

    /// <summary>Every batch ever filled (an emptied one stays, with no meshes, for whatever joins it next).</summary>
    public IReadOnlyList<StaticBatch> Batches => _batches;

    /// <summary>
    /// Keeps a renderer in the batch it belongs in: joins it when it is static and drawable, moves it when its pose,
    /// mesh, material or layer changed, takes it out when it no longer qualifies. The registry calls it every frame.
    /// </summary>
    internal void Track(MeshRenderer renderer)
    {
        var batch = renderer.Batch;
        // See-through surfaces stay apart: they are drawn one by one, farthest first.
        if (!renderer.IsStatic || !renderer.CanDraw || renderer.Material!.Color.A < 1f)
        {
            if (batch is not null) Leave(renderer);
            renderer.SettledFrames = -1;
            return;
        }
        if (batch is not null)
        {
            if (renderer.IsFiledAsIs()) return;
            Leave(renderer);
            WaitToSettle(renderer);
            return;
        }
        // New to batching (just enabled, made static or drawable): merged at once.
        if (renderer.SettledFrames < 0)
        {
            Join(renderer);
            return;
        }
        if (!renderer.IsFiledAsIs()) WaitToSettle(renderer);
        else if (++renderer.SettledFrames >= SettleFrames) Join(renderer);
    }

    private static void WaitToSettle(MeshRenderer renderer)
    {
        renderer.FileAsIs();
        renderer.SettledFrames = 0;
    }

    internal void Leave(MeshRenderer renderer)
    {
        renderer.Batch?.Remove(renderer);
        renderer.Batch = null;
        if (renderer.BatchedMaterial is { } material && _usersByMaterial.TryGetValue(material, out var users)) users.Remove(renderer);
        renderer.BatchedMaterial = null;
    }

    /// <summary>Tells the merged renderers of every material whose look changed since the last pass.</summary>
    internal void NoteMaterialChanges()
    {
        for (var i = 0; i < _materialUsers.Count; i++) _materialUsers[i].NoteChange();
    }


    /// <summary>Works out which cameras see each batch; the renderers of a chunk out of view are not tested.</summary>
    internal void Cull(Camera camera, Plane[] planes, uint cameraBit)
    {
        for (var b = 0; b < _batches.Count; b++)
        {
            var batch = _batches[b];
            if (batch.MemberCount == 0 || (camera.CullingMask & (1 << batch.Layer)) == 0) continue;
            if (!FrustumPlanes.TestBounds(planes, batch.Bounds)) continue;
            for (var m = 0; m < batch.MemberCount; m++)
            {
                var member = batch[m];
                if (!FrustumPlanes.TestBounds(planes, member.FrameBounds)) continue;
                member.PendingMask |= cameraBit;
                batch.PendingMask |= cameraBit;
            }
        }
    }

    /// <summary>Readies the batches for a visibility pass; returns the bits of the layers that have a member.</summary>
    internal int BeginVisibility()
    {
        var layers = 0;
        for (var b = 0; b < _batches.Count; b++)
        {
            var batch = _batches[b];
            batch.PendingMask = 0;
            batch.RefreshBounds();
            if (batch.MemberCount > 0) layers |= 1 << batch.Layer;
        }
        return layers;
    }

    internal void EndVisibility()
    {
        for (var b = 0; b < _batches.Count; b++) _batches[b].SetVisibleMask(_batches[b].PendingMask);
    }

    private void Join(MeshRenderer renderer)
    {
        var bounds = renderer.WorldBounds;
        var material = renderer.Material!;
        var key = (ChunkOf(bounds.Center), material.Lit, material.TextureId, renderer.GameObject.Layer);
        if (!_byKey.TryGetValue(key, out var batch))
        {
            // The members' colours are in the vertices: the batch draws them in white.
            batch = new StaticBatch(new Material(Color.White, material.Lit, material.TextureId), key.Layer, key.Item1);
            _byKey.Add(key, batch);
            _batches.Add(batch);
        }
        renderer.FileAsIs();
        renderer.SettledFrames = -1;
        renderer.Batch = batch;
        renderer.BatchedMaterial = material;
        if (!_usersByMaterial.TryGetValue(material, out var users))
        {
            users = new BatchedMaterialUsers(material);
            _usersByMaterial.Add(material, users);
            _materialUsers.Add(users);
        }
        users.Add(renderer);
        batch.Add(renderer);
    }

    private long ChunkOf(Vector3 point)
    {
        var x = (int)Math.Clamp(MathF.Floor(point.X / _chunkSize), -1_000_000f, 1_000_000f);
        var z = (int)Math.Clamp(MathF.Floor(point.Z / _chunkSize), -1_000_000f, 1_000_000f);
        return ((long)x << 32) | (uint)z;
    }
}
