namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>
/// Slots in a row, head first, made on demand up to a fixed capacity; a free slot anywhere is reused before a
/// new one is appended, and slots leave only from the head. Slot i always has index i. A slot that left is kept
/// and appended again once it is free (its holder gone), so a queue that customers pass through all day makes its
/// slots once.
/// </summary>
public sealed class ShopQueue<T> where T : IShopQueueItemData, new()
{
    private readonly int _capacity;
    private readonly List<ShopQueueItem<T>> _items = [];
    private readonly List<ShopQueueItem<T>> _left = [];

    public ShopQueue(int capacity) => _capacity = capacity;

    public ShopQueueItem<T>? GetEmpty()
    {
        foreach (var item in _items)
        {
            if (item.IsEmpty()) return item;
        }
        return null;
    }

    public ShopQueueItem<T>? EnqueueEmpty()
    {
        if (_items.Count >= _capacity) return null;
        var item = TakeFreeLeft() ?? new ShopQueueItem<T>(0, new T());
        item.Index = _items.Count;
        _items.Add(item);
        return item;
    }

    // A slot that left still holds the leaving customer until it is gone; only then may the slot serve again.
    private ShopQueueItem<T>? TakeFreeLeft()
    {
        for (var i = 0; i < _left.Count; i++)
        {
            var item = _left[i];
            if (!item.IsEmpty()) continue;
            _left.RemoveAt(i);
            item.Data.Reset();
            return item;
        }
        return null;
    }

    public ShopQueueItem<T>? GetOrEnqueueEmpty() => GetEmpty() ?? EnqueueEmpty();

    public ShopQueueItem<T>? GetFirst() => _items.Count > 0 ? _items[0] : null;

    public IReadOnlyList<ShopQueueItem<T>> GetAll() => _items;

    public ShopQueueItem<T>? Dequeue()
    {
        if (_items.Count == 0) return null;
        var head = _items[0];
        _items.RemoveAt(0);
        foreach (var item in _items) item.Index--;
        _left.Add(head);
        return head;
    }
}
