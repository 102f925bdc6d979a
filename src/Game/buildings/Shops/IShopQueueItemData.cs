namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>What a queue slot holds; an empty slot is free to take.</summary>
public interface IShopQueueItemData
{
    bool IsEmpty();

    /// <summary>Makes a slot taken again hold what a new one holds.</summary>
    void Reset();
}
