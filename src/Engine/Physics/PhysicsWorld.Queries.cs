using System.Numerics;
using Brindlewick.Engine.Physics.Geometry;

namespace Brindlewick.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private static readonly Comparison<ColliderEntry> ById = static (a, b) => a.Id.CompareTo(b.Id);
    private static readonly Comparison<(RaycastHit Hit, int Id)> NearestFirst = static (a, b) =>
        a.Hit.Distance != b.Hit.Distance ? a.Hit.Distance.CompareTo(b.Hit.Distance) : a.Id.CompareTo(b.Id);

    // Reused by every query (queries run no outside code, so one query never starts inside another).
    private readonly List<ColliderEntry> _queryCandidates = new();
    private readonly List<(RaycastHit Hit, int Id)> _queryHits = new();

    /// <summary>The nearest hit along the ray within <paramref name="maxDistance"/>; a ray starting inside a collider does not hit it.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var hits = CollectHits(ray, maxDistance, layerMask, triggers);
        hit = hits.Count > 0 ? hits[0].Hit : default;
        return hits.Count > 0;
    }

    /// <summary>Every hit along the ray, nearest first, at most <paramref name="maxHits"/> of them.</summary>
    public IReadOnlyList<RaycastHit> RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal,
        int maxHits = int.MaxValue)
    {
        var hits = CollectHits(ray, maxDistance, layerMask, triggers);
        var count = Math.Min(hits.Count, Math.Max(0, maxHits));
        var results = new List<RaycastHit>(count);
        for (var i = 0; i < count; i++) results.Add(hits[i].Hit);
        return results;
    }

    /// <summary>Fills <paramref name="results"/> with the nearest hits, nearest first; returns how many.</summary>
    public int RaycastNonAlloc(Ray ray, Span<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var hits = CollectHits(ray, maxDistance, layerMask, triggers);
        var count = Math.Min(hits.Count, results.Length);
        for (var i = 0; i < count; i++) results[i] = hits[i].Hit;
        return count;
    }

    /// <summary>The colliders touching a sphere, in registration order.</summary>
    public IReadOnlyList<Collider> OverlapSphere(Vector3 center, float radius, int layerMask = LayerMask.All,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Overlap(WorldShape.Sphere(center, radius), layerMask, triggers);

    /// <summary>The colliders touching a box of the given half size and rotation.</summary>
    public IReadOnlyList<Collider> OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = LayerMask.All,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Overlap(WorldShape.Box(center, rotation, halfExtents), layerMask, triggers);

    internal IReadOnlyList<Collider> Overlap(in WorldShape shape, int layerMask, QueryTriggerInteraction triggers)
    {
        SyncForQuery();
        var results = new List<Collider>();
        var candidates = _queryCandidates;
        candidates.Clear();
        _grid.Query(shape.Bounds, candidates);
        candidates.Sort(ById);
        foreach (var entry in candidates)
            if (Accepts(entry, layerMask, triggers) && Overlaps.Test(shape, entry.Shape))
                results.Add(entry.Collider);
        return results;
    }

    /// <summary>Registered entries whose bounds touch <paramref name="bounds"/>, with shapes brought up to date.</summary>
    internal void QueryEntries(Bounds bounds, List<ColliderEntry> results)
    {
        SyncForQuery();
        _grid.Query(bounds, results);
    }

    /// <summary>The hits along the ray, nearest first (ties in registration order), in the reused hit list.</summary>
    private List<(RaycastHit Hit, int Id)> CollectHits(Ray ray, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        SyncForQuery();
        var hits = _queryHits;
        var candidates = _queryCandidates;
        hits.Clear();
        candidates.Clear();
        _grid.Query(RayBounds(ray, maxDistance), candidates);
        foreach (var entry in candidates)
        {
            if (!Accepts(entry, layerMask, triggers)) continue;
            if (!RayCasts.Cast(entry.Shape, ray, maxDistance, out var distance, out var normal)) continue;
            hits.Add((new RaycastHit(entry.Collider, ray.GetPoint(distance), normal, distance), entry.Id));
        }
        hits.Sort(NearestFirst);
        return hits;
    }

    private bool Accepts(ColliderEntry entry, int layerMask, QueryTriggerInteraction triggers)
    {
        if (!entry.Registered || !LayerMask.Contains(layerMask, entry.Collider.GameObject.Layer)) return false;
        if (!entry.Collider.IsTrigger) return true;
        return triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers);
    }

    /// <summary>An infinite ray is cut at the extent of everything registered, so the grid query stays finite.</summary>
    private Bounds RayBounds(Ray ray, float maxDistance)
    {
        if (float.IsPositiveInfinity(maxDistance))
        {
            Bounds? everything = null;
            for (var i = 0; i < _entries.IterationCount; i++)
                if (_entries[i] is { } entry) everything = everything?.Encapsulate(entry.Bounds) ?? entry.Bounds;
            var world = everything ?? new Bounds(ray.Origin, Vector3.Zero);
            maxDistance = Vector3.Distance(ray.Origin, world.ClosestPoint(ray.Origin)) + world.Size.Length();
        }
        return new Bounds(ray.Origin, Vector3.Zero).Encapsulate(ray.GetPoint(maxDistance));
    }

    /// <summary>
    /// Queries can come between steps, so colliders moved since then are filed again first (and still count as
    /// moved for the next step). The first query of a frame looks at every collider; later ones in the same
    /// frame only at those ever seen moving, which keeps many queries a frame cheap on a map of still tiles.
    /// </summary>
    private void SyncForQuery()
    {
        var frame = _frameCount?.Invoke() ?? -1;
        var everything = frame < 0 || frame != _lastFullSyncFrame;
        _lastFullSyncFrame = frame;
        var list = everything ? _entries : _dynamic;
        for (var i = 0; i < list.IterationCount; i++)
            if (list[i] is { } entry && SyncEntry(entry)) entry.Moved = true;
    }
}
