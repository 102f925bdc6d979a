namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>One slot of a queue: where it stands (0 is the head) and what it holds.</summary>
public sealed class ShopQueueItem<T> where T : IShopQueueItemData, new()
{
    public ShopQueueItem(int index, T data)
    {
        Index = index;
        Data = data;
    }

    public int Index { get; set; }

    public T Data { get; }

    public bool IsEmpty() => Data.IsEmpty();
}
