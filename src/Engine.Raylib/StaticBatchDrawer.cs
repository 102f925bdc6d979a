using Brindlewick.Engine.Rendering;
using Camera = Brindlewick.Engine.Rendering.Camera;

namespace Brindlewick.Engine.Raylib;

/// <summary>
/// Draws the render registry's static batches: each batch's merged meshes, uploaded when the batch was rebuilt
/// (the copies of its previous build freed), one call per mesh with the batch's material.
/// </summary>
internal sealed class StaticBatchDrawer(GlMeshCache meshes)
{
    private readonly Dictionary<StaticBatch, Uploaded> _uploaded = new(ReferenceEqualityComparer.Instance);

    /// <summary>Draws the batches <paramref name="camera"/> sees (all opaque: see-through renderers are never merged).</summary>
    public void Draw(StaticBatches batches, Camera camera, SurfaceDrawer surfaces)
    {
        var list = batches.Batches;
        for (var b = 0; b < list.Count; b++)
        {
            var batch = list[b];
            if (!batch.IsVisibleTo(camera)) continue;
            var current = Refresh(batch);
            for (var m = 0; m < current.Meshes.Count; m++) surfaces.DrawWorldMesh(current.Meshes[m], batch.Material);
        }
    }

    private Uploaded Refresh(StaticBatch batch)
    {
        if (!_uploaded.TryGetValue(batch, out var uploaded)) _uploaded.Add(batch, uploaded = new Uploaded());
        // Reading the meshes rebuilds them when stale, which moves the version on.
        var fresh = batch.Meshes;
        if (uploaded.Version == batch.Version) return uploaded;
        foreach (var old in uploaded.Meshes) meshes.Release(old);
        uploaded.Meshes.Clear();
        uploaded.Meshes.AddRange(fresh);
        uploaded.Version = batch.Version;
        return uploaded;
    }

    private sealed class Uploaded
    {
        public int Version;
        public readonly List<Mesh> Meshes = new();
    }
}
