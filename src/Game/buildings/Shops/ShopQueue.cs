namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>
/// Slots in a row, head first, made on demand up to a fixed capacity; a free slot anywhere is reused before a
/// new one is appended, and slots leave only from the head. Slot i always has index i.
/// </summary>
public sealed class ShopQueue<T> where T : IShopQueueItemData, new()
{
    private readonly int _capacity;
    private readonly List<ShopQueueItem<T>> _items = [];

    public ShopQueue(int capacity) => _capacity = capacity;

    public ShopQueueItem<T>? GetEmpty() => _items.FirstOrDefault(item => item.IsEmpty());

    public ShopQueueItem<T>? EnqueueEmpty()
    {
        if (_items.Count >= _capacity) return null;
        var item = new ShopQueueItem<T>(_items.Count, new T());
        _items.Add(item);
        return item;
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
        return head;
    }
}
