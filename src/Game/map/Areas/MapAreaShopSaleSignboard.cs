using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Buildings.Shops;

namespace Brindlewick.Saltmere.Map.Areas;

/// <summary>The sale sign of a map area's shop: a sale shows it only once the area's shop is unlocked.</summary>
public sealed class MapAreaShopSaleSignboard : ShopSaleSignboard
{
    /// <summary>The shop's map-area state.</summary>
    [SerializeField] private MapAreaShopState? _shop;

    public MapAreaShopState? Shop { get => _shop; set => _shop = value; }

    protected override bool CanShowSign() => base.CanShowSign() && _shop is { IsUnlocked: true };
}
