using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>The shop's two price ladders: each gives the price of the next level at the current one.</summary>
public sealed class ShopUpgradePrices : Component
{
    /// <summary>Price of the next production-duration level, by the shop's current duration level.</summary>
    [SerializeField] private IntShopUpgradableParameter _productionDurationPrices = new();
    /// <summary>Price of the next product level, by the product's current level.</summary>
    [SerializeField] private IntShopUpgradableParameter _productLevelPrices = new();

    public IntShopUpgradableParameter ProductionDurationPrices { get => _productionDurationPrices; set => _productionDurationPrices = value; }

    public IntShopUpgradableParameter ProductLevelPrices { get => _productLevelPrices; set => _productLevelPrices = value; }
}
