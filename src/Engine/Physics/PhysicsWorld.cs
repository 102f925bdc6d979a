using System.Numerics;
using Brindlewick.Engine.Physics.Geometry;

namespace Brindlewick.Engine.Physics;

/// <summary>
/// The physics of one engine context: registered colliders in a grid broadphase, the layer matrix, trigger
/// reports on every fixed step, and ray and overlap queries. Colliders register themselves while enabled.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly UniformGrid _grid;
    private readonly List<ColliderEntry> _entries = new();
    private readonly Dictionary<long, TriggerPair> _pairsByKey = new();
    private readonly List<TriggerPair> _pairs = new();
    private readonly List<ColliderEntry> _candidates = new();
    private int _nextId = 1;
    private int _step;

    /// <param name="cellSize">Side of a broadphase column in world units; about the size of a typical collider.</param>
    public PhysicsWorld(float cellSize = 6f) => _grid = new UniformGrid(cellSize);

    public LayerCollisionMatrix Layers { get; } = new();

    /// <summary>Whether queries see triggers when they do not say (<see cref="QueryTriggerInteraction.UseGlobal"/>).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Acceleration applied by <see cref="CharacterController.SimpleMove"/>.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Number of colliders taking part now.</summary>
    public int ColliderCount => _entries.Count;

    internal ColliderEntry Register(Collider collider)
    {
        var entry = new ColliderEntry(collider, _nextId++);
        entry.Sync();
        entry.Moved = true;
        _entries.Add(entry);
        _grid.Insert(entry);
        return entry;
    }

    /// <summary>
    /// A collider that is disabled, deactivated or destroyed leaves quietly: its pairs end without exit
    /// reports. Trigger components deal with their own disabling, and the components on the leaving object
    /// are disabled by then.
    /// </summary>
    internal void Unregister(ColliderEntry entry)
    {
        if (!entry.Registered) return;
        entry.Registered = false;
        _grid.Remove(entry);
        _entries.Remove(entry);
        foreach (var pair in entry.Pairs.ToArray()) RemovePair(pair);
    }

    /// <summary>
    /// One physics step, run by the frame loop after each fixed update: picks up moved colliders, then
    /// reports new overlaps (enter), ended overlaps (exit), then every overlap that already stood before
    /// this step (stay).
    /// </summary>
    public void Step()
    {
        _step++;
        var moved = new List<ColliderEntry>();
        foreach (var entry in _entries)
        {
            if (!entry.Sync() && !entry.Moved) continue;
            entry.Moved = false;
            _grid.Update(entry);
            moved.Add(entry);
        }
        var standing = _pairs.Where(pair => pair.Current).ToArray();
        var entered = new List<TriggerPair>();
        var exited = new List<TriggerPair>();
        foreach (var entry in moved) FindChanges(entry, entered, exited);

        foreach (var pair in entered) Report(pair, TriggerReport.Enter);
        foreach (var pair in exited) Report(pair, TriggerReport.Exit);
        foreach (var pair in standing) Report(pair, TriggerReport.Stay);
        _pairs.RemoveAll(pair => !pair.Current);
    }

    private void FindChanges(ColliderEntry entry, List<TriggerPair> entered, List<TriggerPair> exited)
    {
        foreach (var pair in entry.Pairs.ToArray())
        {
            if (pair.TestedStep == _step) continue;
            pair.TestedStep = _step;
            if (CanPair(pair.A, pair.B) && Overlaps.Test(pair.A.Shape, pair.B.Shape)) continue;
            RemovePair(pair);
            exited.Add(pair);
        }
        _candidates.Clear();
        _grid.Query(entry.Bounds, _candidates);
        foreach (var other in _candidates)
        {
            if (other == entry || !CanPair(entry, other) || _pairsByKey.ContainsKey(TriggerPair.Key(entry, other))) continue;
            if (!Overlaps.Test(entry.Shape, other.Shape)) continue;
            entered.Add(AddPair(entry, other));
        }
    }

    private bool CanPair(ColliderEntry a, ColliderEntry b) =>
        (a.Collider.IsTrigger || b.Collider.IsTrigger)
        && a.Collider.GameObject != b.Collider.GameObject
        && Layers.Meet(a.Collider.GameObject.Layer, b.Collider.GameObject.Layer);

    /// <summary>The trigger side is kept first, so its object hears of a change before the other one does.</summary>
    private TriggerPair AddPair(ColliderEntry a, ColliderEntry b)
    {
        if (!a.Collider.IsTrigger && b.Collider.IsTrigger) (a, b) = (b, a);
        var pair = new TriggerPair(a, b) { TestedStep = _step };
        _pairsByKey[TriggerPair.Key(a, b)] = pair;
        _pairs.Add(pair);
        a.Pairs.Add(pair);
        b.Pairs.Add(pair);
        return pair;
    }

    private void RemovePair(TriggerPair pair)
    {
        pair.Current = false;
        _pairsByKey.Remove(TriggerPair.Key(pair.A, pair.B));
        pair.A.Pairs.Remove(pair);
        pair.B.Pairs.Remove(pair);
    }
}
