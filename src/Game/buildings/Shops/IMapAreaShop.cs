namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>Marks a shop as a map area's shop, which counts with its area rather than on its own.</summary>
public interface IMapAreaShop
{
    /// <summary>True once the shop's area was complete.</summary>
    bool IsUnlocked { get; }
}
