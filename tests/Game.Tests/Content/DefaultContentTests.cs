/*
 * Checks the shipped content pack as the loader delivers it. One test walks the fields of the
 * loaded assets with the recursive IdReferences and demands that the ids it meets are the
 * catalogue's own objects. The map layout is read as raw JSON instead, so its ids are texts, which
 * AssertNames looks up in the same catalogue by kind. The other tests check the price of a first
 * tile and the names of the save files.
 */
using Brindlewick.Saltmere.App;
using System.Collections;
using System.Reflection;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Map.Data;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Utils.Data;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Tests.Content;

public sealed class DefaultContentTests
{
    private readonly ContentPack _pack = DefaultContent.Load(DefaultContent.ShippedFolder);

    [Fact]
    public void Every_id_reference_of_every_asset_is_the_catalogue_object_of_its_guid()
    {
        var references = 0;
        foreach (var (file, asset) in _pack.GetAll<object>())
        {
            // A new record for each asset: an object shared by two assets is walked from both, and
            // a failure path starts with the file it was reached from.
            foreach (var (path, id) in IdReferences(asset, file, new HashSet<object>(ReferenceEqualityComparer.Instance)))
            {
                references++;
                // An equal guid is not enough: a second object with the same guid fails here,
                // because Find returns the catalogue's one.
                Assert.True(ReferenceEquals(_pack.Ids.Find(id.ToString()), id), $"{path} holds an id object of its own");
            }
        }
        // With no reference found, the loops above assert nothing and the test would pass empty.
        Assert.NotEqual(0, references);
    }

    [Fact]
    public void Every_id_text_of_the_map_layout_names_an_id_of_its_kind()
    {
        var layout = JObject.Parse(_pack.GetText(CoreContent.MapLayout));
        foreach (var cell in layout["_cellModels"]!)
        {
            AssertNames<TileId>(cell["_tileId"]);
            AssertNames<MapAreaId>(cell["_mapAreaId"]);
            AssertNames<ProductId>(cell["_shopProductId"]);
            AssertNames<CustomerGeneratorSpawnerId>(cell["_generatorSpawnerModel"]?["_spawnerId"]);
            AssertNames<ShopDroneConfigId>(cell["_shopDroneSpawnerModel"]?["_configId"]);
            AssertNames<ReserveKind>(cell["_shopDroneSpawnerModel"]?["_reserveKindStr"]);
            AssertNames<MapZoneLockerId>(cell["_mapZoneLockerModel"]?["_lockerId"]);
            foreach (var condition in cell["_mapZoneLockerModel"]?["_reserveConsumptions"] ?? new JArray())
            {
                AssertNames<ReserveKind>(condition["_itemId"]);
            }
            foreach (var condition in cell["_mapZoneLockerModel"]?["_shopProductions"] ?? new JArray())
            {
                AssertNames<ProductId>(condition["_itemId"]);
            }
        }
    }

    [Fact]
    public void A_new_player_can_afford_a_first_tile_next_to_the_start_area()
    {
        var coins = _pack.Ids.Named<ReserveKind>("Coins");
        var startingCoins = _pack.Get<ReserveKindsData>().GetInitialAmount(coins);
        // Cost, stage and zone missing from a cell count as 0, so a cell that states no cost is
        // free.
        var cells = JObject.Parse(_pack.GetText(CoreContent.MapLayout))["_cellModels"]!
            .Select(c => (X: (int)c["_coordinate"]!["x"]!, Y: (int)c["_coordinate"]!["y"]!, Cost: (int?)c["_unlockCost"] ?? 0,
                Stage: (int?)c["_requiredStage"] ?? 0, Zone: (int?)c["_mapZoneId"] ?? 0))
            .ToList();
        var free = cells.Where(c => c.Cost == 0).Select(c => (c.X, c.Y)).ToHashSet();

        // Neighbours share an edge: for (5, 3) these are (6, 3), (4, 3), (5, 4) and (5, 2), not
        // the diagonals.
        var firstTiles = cells.Where(c => c.Cost > 0 && c.Stage <= 1 && c.Zone == 0
            && new[] { (c.X + 1, c.Y), (c.X - 1, c.Y), (c.X, c.Y + 1), (c.X, c.Y - 1) }.Any(free.Contains));

        Assert.Contains(firstTiles, c => c.Cost <= startingCoins);
    }

    [Fact]
    public void Save_files_have_distinct_plain_names()
    {
        var paths = _pack.Get<PersistentFilePathsData>();
        string[] names =
        [
            paths.MapTilesStorageFileName, paths.ReservesStorageFileName, paths.ReservesIncomeStorageFileName,
            paths.ConversionPointsStorageFileName, paths.BuildingsStorageFileName, paths.LevelsStorageFileName,
            paths.QuestsStorageFileName, paths.MapCollectablesStorageFileName, paths.BoostersStorageFileName,
            paths.ProductsStorageFileName,
        ];

        // Names that differ only in case would be one file on a file system that ignores case.
        Assert.Equal(names.Length, names.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        Assert.All(names, n => Assert.Equal(Path.GetFileName(n), n));
    }

    private void AssertNames<TId>(JToken? text) where TId : ScriptableId
    {
        // The fields are optional: absent or null passes, and only a value that is present must
        // resolve.
        if (text is null || text.Type == JTokenType.Null) return;
        Assert.True(_pack.Ids.Find<TId>((string)text!) is not null, $"{text.Path}: '{text}' names no {typeof(TId).Name}");
    }

    /// <summary>Our own types and the arrays and lists that hold them; a library's object (a JSON tree) holds no id.</summary>
    private static bool IsDesignerData(Type type) =>
        type.IsArray || type.Namespace?.StartsWith("Brindlewick", StringComparison.Ordinal) == true ||
        type.Namespace?.StartsWith("System.Collections", StringComparison.Ordinal) == true;

    /// <summary>
    /// Every id held anywhere inside an asset, found by walking its fields. Each object is walked once: assets may
    /// refer to each other in a ring, and a walk without that record would go round it for ever.
    /// </summary>
    private static IEnumerable<(string Path, ScriptableId Id)> IdReferences(object? value, string path, HashSet<object> walked)
    {
        // Order matters: a string is itself enumerable, so it must leave before the collection
        // case, and an id is reported without its own fields being walked.
        switch (value)
        {
            case null or string or ValueType:
                yield break;
            case ScriptableId id:
                yield return (path, id);
                yield break;
        }
        // Add comes before the descent, so a ring that leads back here ends. Ids returned above
        // are not recorded, so an id held in two places is reported for both.
        if (!IsDesignerData(value.GetType()) || !walked.Add(value)) yield break;
        switch (value)
        {
            case IEnumerable items:
                var index = 0;
                foreach (var item in items)
                {
                    foreach (var found in IdReferences(item, $"{path}[{index++}]", walked)) yield return found;
                }
                yield break;
        }

        // Reflection on a derived type leaves out the private fields of its bases, so each level
        // is asked for its own; DeclaredOnly keeps inherited fields from coming twice.
        for (var type = value.GetType(); type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                foreach (var found in IdReferences(field.GetValue(value), $"{path}.{field.Name}", walked)) yield return found;
            }
        }
    }
}
