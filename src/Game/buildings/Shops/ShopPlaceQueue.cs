using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Splines;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>
/// The shop's customer queue laid along a path whose start is the head: each place a gap further along.
/// Customers take a place, walk to it, and move up when the head leaves; the places move with their slots, so a
/// waiting customer keeps its place object while its position comes one gap closer.
/// </summary>
public sealed class ShopPlaceQueue : Behaviour
{
    /// <summary>The queue's path; distance 0 is the head.</summary>
    [SerializeField] private SplinePath? _spline;
    /// <summary>How many places the queue has; at least 1.</summary>
    [SerializeField] private int _capacity = 1;
    /// <summary>World distance between neighbouring places along the path.</summary>
    [SerializeField] private float _gap = 1f;

    private ShopQueue<ShopPlace>? _queue;
    // Every customer visiting the shop listens from its arrival to its leaving.
    private readonly ListenerList<ShopPlace> _dequeueListeners = new();

    /// <summary>A new place was appended for a customer.</summary>
    public event Action<ShopPlace>? OnEnqueueFreePlace;

    /// <summary>The head left; the place still holds the leaving customer. Listeners are told in the order they came.</summary>
    public event Action<ShopPlace>? OnDequeuePlace
    {
        add
        {
            if (value is not null) _dequeueListeners.Add(value);
        }
        remove
        {
            if (value is not null) _dequeueListeners.Remove(value);
        }
    }

    public int Capacity => _capacity;

    public void Configure(SplinePath spline, int capacity, float gap)
    {
        _spline = spline;
        _capacity = capacity;
        _gap = gap;
    }

    public ShopPlace? GetOrEnqueueEmptyPlace()
    {
        var queue = Queue;
        if (queue.GetEmpty() is { } empty)
        {
            UpdateShopPlace(empty);
            return empty.Data;
        }
        if (queue.EnqueueEmpty() is not { } added) return null;
        UpdateShopPlace(added);
        OnEnqueueFreePlace?.Invoke(added.Data);
        return added.Data;
    }

    public ShopPlace? GetFirst() => Queue.GetFirst()?.Data;

    public ShopPlace? DequeuePlace()
    {
        var queue = Queue;
        if (queue.Dequeue() is not { } removed) return null;
        foreach (var item in queue.GetAll()) UpdateShopPlace(item);
        _dequeueListeners.Tell(removed.Data);
        return removed.Data;
    }

    public Vector3 GetFirstPosition() => Path.GetPointAtDistance(0f);

    public IReadOnlyList<ShopQueueItem<ShopPlace>> GetAll() => Queue.GetAll();

    protected override void Start() => _queue ??= new ShopQueue<ShopPlace>(_capacity);

    // Callers use the queue only after it first ran; a call before that still finds it made.
    private ShopQueue<ShopPlace> Queue => _queue ??= new ShopQueue<ShopPlace>(_capacity);

    private SplinePath Path => _spline ?? throw new InvalidOperationException($"Queue '{GameObject.Name}' has no path");

    private void UpdateShopPlace(ShopQueueItem<ShopPlace> item)
    {
        var path = Path;
        var t = path.DistanceToParameter(Math.Clamp(_gap * item.Index, 0f, path.Length));
        item.Data.Position = path.EvaluatePosition(t);
        // Waiting customers face back along the path, towards the head; the head faces world forward.
        item.Data.Direction = item.Index == 0
            ? Vector3.UnitZ
            : Vector3.Transform(-Vector3.UnitZ, path.EvaluateRotation(t));
    }
}
