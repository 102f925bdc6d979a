using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Buildings.Shops;

namespace Brindlewick.Saltmere.Map.Areas;

/// <summary>
/// The producer of a map area's shop: it needs no source stock (the area's customers are served from the start),
/// and a sales booster speeds it up only once its area is unlocked.
/// </summary>
public sealed class MapAreaShopReservesProducer : ShopReservesProducer
{
    /// <summary>The productions always found in stock, whatever the source holds.</summary>
    public const int AlwaysAvailableProductions = 2;

    /// <summary>The shop's map-area state.</summary>
    [SerializeField] private MapAreaShopState? _shop;

    public MapAreaShopState? Shop { get => _shop; set => _shop = value; }

    public override int CalculateProductionsCount(int sourceReserveAmount) => AlwaysAvailableProductions;

    protected override bool IsSale() => base.IsSale() && _shop is { IsUnlocked: true };
}
