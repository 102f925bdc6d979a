using System.Numerics;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Physics.Geometry;

namespace Brindlewick.Engine.Physics;

/// <summary>
/// The physics of one engine context: registered colliders in a grid broadphase, the layer matrix, trigger
/// reports on every fixed step, and ray and overlap queries. Colliders register themselves while enabled.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly UniformGrid _grid;
    // Registration lists: a collider leaves in constant time, and steps keep visiting colliders in the order they came.
    private readonly RegistrationList<ColliderEntry> _entries = new();
    private readonly Dictionary<long, TriggerPair> _pairsByKey = new();
    private readonly List<TriggerPair> _pairs = new();
    private readonly List<ColliderEntry> _candidates = new();
    private readonly List<ColliderEntry> _moved = new();
    private readonly List<TriggerPair> _standing = new();
    private readonly List<TriggerPair> _entered = new();
    private readonly List<TriggerPair> _exited = new();
    private readonly RegistrationList<ColliderEntry> _dynamic = new();
    private readonly Func<int>? _frameCount;
    private int _nextId = 1;
    private int _step;
    private int _lastFullSyncFrame = -1;

    /// <param name="cellSize">Side of a broadphase column in world units; about the size of a typical collider.</param>
    /// <param name="frameCount">The engine's frame counter; lets queries skip colliders that never moved after the frame's first look.</param>
    public PhysicsWorld(float cellSize = 6f, Func<int>? frameCount = null)
    {
        _grid = new UniformGrid(cellSize);
        _frameCount = frameCount;
    }

    public LayerCollisionMatrix Layers { get; } = new();

    /// <summary>Whether queries see triggers when they do not say (<see cref="QueryTriggerInteraction.UseGlobal"/>).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Acceleration applied by <see cref="CharacterController.SimpleMove"/>.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Number of colliders taking part now.</summary>
    public int ColliderCount => _entries.Count;

    /// <summary>Enters a collider under a new id; a record it had before (<paramref name="left"/>, out of the world) is renewed.</summary>
    internal ColliderEntry Register(Collider collider, ColliderEntry? left = null)
    {
        var entry = left is { Registered: false, Pairs.Count: 0 } && left.Collider == collider
            ? left.Renew(_nextId++)
            : new ColliderEntry(collider, _nextId++);
        entry.Sync();
        entry.Moved = true;
        _entries.Add(entry);
        _grid.Insert(entry);
        return entry;
    }

    /// <summary>
    /// A collider that is disabled, deactivated or destroyed leaves at once: each of its pairs ends with an exit
    /// report, so nothing keeps following a collider that has gone. The report reaches only components that
    /// still listen (a deactivated or destroyed object's own components are off by then) and only sides that
    /// heard the pair's enter; a pair found this step whose enter was not yet reported ends silently.
    /// </summary>
    internal void Unregister(ColliderEntry entry)
    {
        if (!entry.Registered) return;
        entry.Registered = false;
        _grid.Remove(entry);
        _entries.Remove(entry);
        if (entry.IsDynamic) _dynamic.Remove(entry);
        // Exit handlers may switch other colliders off; each pass takes the pair out of this list first.
        while (entry.Pairs.Count > 0)
        {
            var pair = entry.Pairs[^1];
            RemovePair(pair);
            Report(pair, TriggerReport.Exit);
        }
    }

    /// <summary>
    /// One physics step, run by the frame loop after each fixed update: picks up moved colliders (and those whose
    /// object changed layer, whose pairs the layer matrix may now allow or forbid), then
    /// reports new overlaps (enter), ended overlaps (exit), then every overlap that already stood before
    /// this step (stay).
    /// </summary>
    public void Step()
    {
        _step++;
        _moved.Clear();
        _standing.Clear();
        _entered.Clear();
        _exited.Clear();
        RecycleEndedPairs();
        for (var i = 0; i < _entries.IterationCount; i++)
        {
            if (_entries[i] is not { } entry) continue;
            var moved = SyncEntry(entry);
            var relayered = entry.TakeLayerChange();
            if (!moved && !relayered && !entry.Moved) continue;
            entry.Moved = false;
            _moved.Add(entry);
        }
        _pairs.RemoveAll(pair => !pair.Current);
        _standing.AddRange(_pairs);
        foreach (var entry in _moved) FindChanges(entry);

        foreach (var pair in _entered) Report(pair, TriggerReport.Enter);
        foreach (var pair in _exited) Report(pair, TriggerReport.Exit);
        foreach (var pair in _standing) Report(pair, TriggerReport.Stay);
    }

    private void FindChanges(ColliderEntry entry)
    {
        // Backwards: ending a pair takes it out of this list.
        for (var i = entry.Pairs.Count - 1; i >= 0; i--)
        {
            var pair = entry.Pairs[i];
            if (pair.TestedStep == _step) continue;
            pair.TestedStep = _step;
            if (CanPair(pair.A, pair.B) && Overlaps.Test(pair.A.Shape, pair.B.Shape)) continue;
            RemovePair(pair);
            _exited.Add(pair);
        }
        _candidates.Clear();
        _grid.Query(entry.Bounds, _candidates);
        foreach (var other in _candidates)
        {
            if (other == entry || !CanPair(entry, other) || _pairsByKey.ContainsKey(TriggerPair.Key(entry, other))) continue;
            if (!Overlaps.Test(entry.Shape, other.Shape)) continue;
            _entered.Add(AddPair(entry, other));
        }
    }

    /// <summary>Brings an entry's shape and grid place up to date; an entry seen moving joins the dynamic ones.</summary>
    private bool SyncEntry(ColliderEntry entry)
    {
        if (!entry.Sync()) return false;
        _grid.Update(entry);
        if (!entry.IsDynamic)
        {
            entry.IsDynamic = true;
            _dynamic.Add(entry);
        }
        return true;
    }

    private bool CanPair(ColliderEntry a, ColliderEntry b) =>
        (a.Collider.IsTrigger || b.Collider.IsTrigger)
        && a.Collider.GameObject != b.Collider.GameObject
        && Layers.Meet(a.Collider.GameObject.Layer, b.Collider.GameObject.Layer);
}
