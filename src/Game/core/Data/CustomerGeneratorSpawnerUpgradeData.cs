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

    /// <summary>
    /// What makes this ladder unplayable, or none: a negative price or rate, or a price that grows past what a
    /// reserve amount can hold before the last level.
    /// </summary>
    public string? Problem() =>
        _upgradesLimit < 0 ? "the upgrades limit is negative"
        : _initialCustomersRate < 0 || _upgradeCustomersRate < 0 ? "the customer rates must not be negative"
        : _initialUpgradeCost < 0 ? "the first upgrade's price is negative"
        : !(_upgradeCostMultiplier > 0f) ? "the price multiplier must be positive"
        : !(_initialUpgradeCost * Math.Pow(_upgradeCostMultiplier, _upgradesLimit) <= int.MaxValue)
            ? "the price at the last level does not fit a reserve amount"
        : !((double)_initialCustomersRate + (double)_upgradesLimit * _upgradeCustomersRate <= 1000)
            ? "more than 1000 customers per interval at the last level"
        : null;

    /// <summary>The price of the upgrade from <paramref name="level"/>, in single precision, halves to even.</summary>
    public int GetUpgradeCost(int level)
    {
        var cost = _initialUpgradeCost * MathF.Pow(_upgradeCostMultiplier, Math.Min(level, _upgradesLimit));
        return (int)MathF.Round(cost, MidpointRounding.ToEven);
    }
}
