/*
 * Builds the rules that CoreContent registers for the designer tables. Most tables go through
 * KeyedTableRule, which finds rows without an id, doubled ids and ids without a row, then runs the
 * short value check given with the table. The customer generator has two lists instead of one, so
 * it gets an AssetRule with its own checks: CheckGenerator looks at the values alone, and
 * CheckGeneratorRows compares the lists with the products and spawners tables. Checks return null
 * when they find nothing wrong.
 */
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Content.Rules;

namespace Brindlewick.Saltmere.Data;

/// <summary>
/// The rules of core's designer tables: each table keyed by its id kind, every id of a kind with its row, every
/// reserve kind and product named for analytics, and the values each table's users rely on. The subsystems that
/// read a table's template or icon names check those names against their own builders.
/// </summary>
internal static class CoreTablesRules
{
    /// <summary>
    /// An expression body, so each read builds a new set of rules. The string given to a keyed rule
    /// is only used in messages, while the lambda beside it does the reading; keep the two in step.
    /// </summary>
    public static IEnumerable<IContentRule> All =>
    [
        new KeyedTableRule<ReserveKindsData, ReserveKindsData.Binding, ReserveKind>("_bindings", t => t.Bindings, r => r.ReserveKind,
            checkRow: (r, _) => r.InitialAmount < 0 ? "the initial amount is negative" : null),
        new KeyedTableRule<ProductsData, ProductsData.Binding, ProductId>("_bindings", t => t.Bindings, r => r.ProductId,
            checkRow: (r, _) => CheckGrades(r.GradeDefinitions)),
        new KeyedTableRule<TilesData, TilesData.Binding, TileId>("_bindings", t => t.Bindings, r => r.TileId,
            checkRow: (r, _) => r.TileTemplate.Length == 0 ? "the tile names no template" : null),
        new KeyedTableRule<MapAreasData, MapAreasData.Binding, MapAreaId>("_bindings", t => t.Bindings, r => r.MapArea),
        new KeyedTableRule<MapZoneLockersData, MapZoneLockersData.TemplateBinding, MapZoneLockerId>("_templateBindings",
            t => t.TemplateBindings, r => r.LockerId,
            checkRow: (r, _) => r.LockerViewTemplate.Length == 0 ? "the locker names no view template" : null),
        new KeyedTableRule<ConversionPointsData, ConversionPointsData.Binding, ConversionPointId>("_bindings", t => t.Bindings,
            r => r.ConversionPointId),
        new KeyedTableRule<BuildingKindsData, BuildingKindsData.Binding, BuildingKind>("_bindings", t => t.Bindings, r => r.BuildingKind,
            checkRow: (r, _) => r.ReadableName.Length == 0 ? "the building kind has no readable name" : null),
        new KeyedTableRule<CustomerGeneratorSpawnersData, CustomerGeneratorSpawnersData.Binding, CustomerGeneratorSpawnerId>(
            "_bindings", t => t.Bindings, r => r.SpawnerId, checkRow: (r, _) => r.Data.Upgrade.Problem()),
        new KeyedTableRule<CustomersData, CustomerData, CustomerId>("_customers", t => t.Customers, r => r.Id,
            checkRow: (r, _) => r.CustomerTemplate.Length == 0 ? "the customer names no template" : null),
        new KeyedTableRule<ShopDroneConfigsData, ShopDroneConfigsData.Binding, ShopDroneConfigId>("_bindings", t => t.Bindings,
            r => r.ConfigId),
        new KeyedTableRule<ReserveKindAnalyticsNamesData, AnalyticsNamesData<ReserveKind>.Binding, ReserveKind>("_bindings",
            t => t.Bindings, r => r.Id, checkRow: (r, _) => r.Name.Length == 0 ? "the analytics name is empty" : null),
        new KeyedTableRule<ProductIdAnalyticsNamesData, AnalyticsNamesData<ProductId>.Binding, ProductId>("_bindings",
            t => t.Bindings, r => r.Id, checkRow: (r, _) => r.Name.Length == 0 ? "the analytics name is empty" : null),
        new AssetRule<CustomerGeneratorData>((t, pack) => CheckGenerator(t) ?? CheckGeneratorRows(t, pack)),
    ];

    /// <summary>
    /// The empty list needs its own test, because Any is false on an empty list and a product
    /// without grades would pass the second check.
    /// </summary>
    private static string? CheckGrades(IReadOnlyList<GradeDefinition> grades)
    {
        if (grades.Count == 0) return "the product has no grades";
        return grades.Any(g => g.LevelsCount < 1) ? "every grade spans at least one level" : null;
    }

    /// <summary>
    /// Runs before CheckGeneratorRows, which is skipped when this returns a problem. That order
    /// matters: the null ids refused here would otherwise reach the row check, which reads the name
    /// of a doubled id without a null test.
    /// </summary>
    private static (string, string)? CheckGenerator(CustomerGeneratorData generator)
    {
        // Zero is refused for the interval but allowed for the delay, which may let the first
        // generation come at once.
        if (generator.Interval <= 0) return (nameof(generator.Interval), "the interval must be positive");
        if (generator.Delay < 0) return (nameof(generator.Delay), "the delay must not be negative");
        for (var i = 0; i < generator.Products.Count; i++)
        {
            // The index goes into the field text, so a third entry without an id is reported as
            // Products[2].
            if (generator.Products[i].ProductId is null) return ($"Products[{i}]", "the entry names no product");
        }
        for (var i = 0; i < generator.Spawners.Count; i++)
        {
            if (generator.Spawners[i].SpawnerId is null) return ($"Spawners[{i}]", "the entry names no spawner");
        }
        return null;
    }

    // The generation looks every sold product and every spawner up by priority while it runs: a missing or doubled
    // row is refused here instead of failing inside the loop.
    private static (string, string)? CheckGeneratorRows(CustomerGeneratorData generator, ContentPack pack)
    {
        // Kept as a list because it is read again for every product row below.
        var products = generator.Products.Select(p => p.ProductId).ToList();
        // Equal ids fall into one group, so rows for A, B, A give A a count of 2 and A is
        // reported. With several doubled products, only the one that appears first is named.
        if (products.GroupBy(p => p).FirstOrDefault(g => g.Count() > 1) is { } product)
            return ("Products", $"the product {product.Key!.Name} has two rows");
        var spawners = generator.Spawners.Select(s => s.SpawnerId).ToList();
        if (spawners.GroupBy(s => s).FirstOrDefault(g => g.Count() > 1) is { } spawner)
            return ("Spawners", $"the spawner {spawner.Key!.Name} has two rows");
        // Goes from the products table to the generator's list, so a product added to the table is
        // refused until it also has a generation row. Reading the name of a missing product relies
        // on the keyed rule for ProductsData refusing rows without an id.
        foreach (var row in pack.Get<ProductsData>().Bindings)
        {
            if (!products.Contains(row.ProductId)) return ("Products", $"the product {row.ProductId!.Name} has no generation row");
        }
        // The same comparison for spawners, reached only when the products had no problem, so a
        // pack with both kinds of gap shows the product first.
        foreach (var row in pack.Get<CustomerGeneratorSpawnersData>().Bindings)
        {
            if (!spawners.Contains(row.SpawnerId)) return ("Spawners", $"the spawner {row.SpawnerId!.Name} has no generation row");
        }
        return null;
    }
}
