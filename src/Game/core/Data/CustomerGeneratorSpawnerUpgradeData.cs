using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Data;

/// <summary>A customer spawner's upgrade ladder: customers per interval and the price of each level.</summary>
public sealed class CustomerGeneratorSpawnerUpgradeData
{
    /// <summary>Highest upgrade level that still counts.</summary>
    [JsonProperty] private int _upgradesLimit = 5;
    /// <summary>Customers per interval at level 0.</summary>
    [JsonProperty] private int _initialCustomersRate = 2;
    /// <summary>Customers added per level.</summary>
    [JsonProperty] private int _upgradeCustomersRate = 2;
    /// <summary>Price of the first upgrade.</summary>
    [JsonProperty] private int _initialUpgradeCost = 50;
    /// <summary>Price growth per level.</summary>
    [JsonProperty] private float _upgradeCostMultiplier = 1.5f;

    public CustomerGeneratorSpawnerUpgradeData() { }

    public CustomerGeneratorSpawnerUpgradeData(int upgradesLimit, int initialCustomersRate, int upgradeCustomersRate,
        int initialUpgradeCost, float upgradeCostMultiplier)
    {
        _upgradesLimit = upgradesLimit;
        _initialCustomersRate = initialCustomersRate;
        _upgradeCustomersRate = upgradeCustomersRate;
        _initialUpgradeCost = initialUpgradeCost;
        _upgradeCostMultiplier = upgradeCostMultiplier;
    }

    public int UpgradesLimit => _upgradesLimit;

    public int GetCustomersRate(int level) => _initialCustomersRate + Math.Min(level, _upgradesLimit) * _upgradeCustomersRate;

    /// <summary>The price of the upgrade from <paramref name="level"/>, in single precision, halves to even.</summary>
    public int GetUpgradeCost(int level)
    {
        var cost = _initialUpgradeCost * MathF.Pow(_upgradeCostMultiplier, Math.Min(level, _upgradesLimit));
        return (int)MathF.Round(cost, MidpointRounding.ToEven);
    }
}
