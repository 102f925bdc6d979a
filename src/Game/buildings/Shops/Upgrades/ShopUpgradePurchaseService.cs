using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>
/// Buys the next production-duration level of a shop or the next level of a product, at the price its ladder
/// gives for the current level. A purchase the player cannot pay, or one past the maximum level, changes nothing.
/// </summary>
public sealed class ShopUpgradePurchaseService
{
    /// <summary>The highest level either upgrade reaches.</summary>
    public const int MaxLevel = ShopProductionDurationUpgradeLevelModel.MaxLevel;

    private readonly IReservesService _reservesService;
    private readonly ProductsLevelingService _productsLevelingService;

    public ShopUpgradePurchaseService(IReservesService reservesService, ProductsLevelingService productsLevelingService)
    {
        _reservesService = reservesService;
        _productsLevelingService = productsLevelingService;
    }

    /// <summary>The new level, or none when the purchase was refused.</summary>
    public int? TryBuyProductionDurationLevel(CompoundModel shopModel, ShopUpgradePrices prices, ReserveKind upgradeKind) =>
        TryBuyProductionDurationLevel(shopModel, prices, upgradeKind, out _);

    /// <summary>The new level and what it cost, or none when the purchase was refused.</summary>
    public int? TryBuyProductionDurationLevel(CompoundModel shopModel, ShopUpgradePrices prices, ReserveKind upgradeKind, out int pricePaid)
    {
        var level = shopModel.FirstOrDefault<ShopProductionDurationUpgradeLevelModel>()?.Level ?? 0;
        if (!TryPay(level, prices.ProductionDurationPrices, upgradeKind, ReserveConsumePlacement.ShopUpgradeProductionDuration, out pricePaid))
            return null;
        var model = shopModel.GetOrAdd<ShopProductionDurationUpgradeLevelModel>();
        model.IncrementLevel();
        return model.Level;
    }

    /// <summary>The product's new level, or none when the purchase was refused.</summary>
    public int? TryBuyProductLevel(ProductId productId, ShopUpgradePrices prices, ReserveKind upgradeKind) =>
        TryBuyProductLevel(productId, prices, upgradeKind, out _);

    /// <summary>The product's new level and what it cost, or none when the purchase was refused.</summary>
    public int? TryBuyProductLevel(ProductId productId, ShopUpgradePrices prices, ReserveKind upgradeKind, out int pricePaid)
    {
        var level = _productsLevelingService.GetLevel(productId);
        if (!TryPay(level, prices.ProductLevelPrices, upgradeKind, ReserveConsumePlacement.ShopUpgradeProduct, out pricePaid)) return null;
        _productsLevelingService.IncrementLevel(productId);
        return _productsLevelingService.GetLevel(productId);
    }

    // The screen hides the buttons at the maximum too, but the ladder must not be climbed past it by any caller.
    private bool TryPay(int level, IntShopUpgradableParameter prices, ReserveKind upgradeKind, ReserveConsumePlacement placement, out int price)
    {
        price = 0;
        if (level >= MaxLevel) return false;
        price = prices.CalculateParameterValue(level);
        if (!_reservesService.CanConsumeReserveAmount(upgradeKind, price)) return false;
        _reservesService.ConsumeReserveAmount(upgradeKind, price, placement);
        return true;
    }
}
