namespace Brindlewick.Saltmere.Data;

/// <summary>
/// The rule of a barn's per-level tables: one upgrade price per level (at least one level), and a capacity for
/// every level a price leads to. The barn's views read both at the current and the next level, so a shorter table
/// fails in play; the content rule of the barn's settings and the barn's record both use this check.
/// </summary>
public static class BarnUpgradeTables
{
    /// <summary>What is wrong with the two tables, or none when the barn can use them.</summary>
    public static string? Problem(IReadOnlyList<int> capacityPerLevel, IReadOnlyList<int> upgradePricePerLevel)
    {
        if (upgradePricePerLevel.Count == 0) return "the barn has no upgrade price (one per level, at least one)";
        if (capacityPerLevel.Count < upgradePricePerLevel.Count)
        {
            return $"the barn has {capacityPerLevel.Count} capacities for {upgradePricePerLevel.Count} upgrade prices; it needs one per level";
        }
        if (upgradePricePerLevel.Any(price => price < 0)) return "an upgrade price is negative";
        return capacityPerLevel.Any(capacity => capacity < 0) ? "a capacity is negative" : null;
    }
}
