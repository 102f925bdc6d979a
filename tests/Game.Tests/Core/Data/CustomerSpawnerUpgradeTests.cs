/*
 * Pins the default upgrade curve of a customer spawner and its limit at level 5.
 */
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Tests.Core.Data;

public sealed class CustomerSpawnerUpgradeTests
{
    private static readonly CustomerGeneratorSpawnerUpgradeData Defaults = new();

    /// <summary>
    /// The rows fit rate 2 + 2 * level and cost 50 * 1.5^level, rounded: level 3 gives 168.75, so
    /// 169.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 50)]
    [InlineData(1, 4, 75)]
    [InlineData(2, 6, 112)] // 112.5 goes to the even neighbour
    [InlineData(3, 8, 169)]
    [InlineData(4, 10, 253)]
    [InlineData(5, 12, 380)]
    [InlineData(6, 12, 380)]
    [InlineData(40, 12, 380)]
    public void Rate_and_cost_grow_per_level_up_to_the_limit(int level, int rate, int cost)
    {
        Assert.Equal(rate, Defaults.GetCustomersRate(level));
        Assert.Equal(cost, Defaults.GetUpgradeCost(level));
    }
}
