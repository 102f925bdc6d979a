using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Persistence;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>What an upgrade screen shows and buys for: one shop, its product and its price ladders.</summary>
public sealed record ShopUpgradeScreenParameters(
    CompoundModel ShopModel,
    ShopReservesProducer ReservesProducer,
    ShopEarnReserveAdder EarnReserveAdder,
    ShopUpgradePrices UpgradePrices,
    BuildingKind BuildingKind,
    ProductId ProductId,
    ReserveKind UpgradeConsumeReserveKind,
    int MaxLevel);
