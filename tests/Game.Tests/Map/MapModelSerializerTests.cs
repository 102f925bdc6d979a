/*
 * Feeds small layout documents to one shared MapModelSerializer and checks the MapModel that comes
 * out: which values are clamped, which ids are dropped, which duplicate stays and in what order
 * cells are listed. The serializer checks ids against tables built here with a known row each, or
 * with none. Other tests cover the lookups on the finished model, the conversion between world
 * positions and cells, and the tile table. Documents go through Read, which lets them be written
 * with single quotes.
 */
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Map;

namespace Brindlewick.Saltmere.Tests.Map;

/// <summary>Reading the layout document and its clean-up: clamps, dropped ids and duplicates, order, and the lookups.</summary>
public sealed class MapModelSerializerTests
{
    private const string Tile = "00000000-0000-0000-0000-0000000000a1";
    private const string Area = "00000000-0000-0000-0000-0000000000a2";
    private const string Coins = "00000000-0000-0000-0000-0000000000a3";
    private const string Bread = "00000000-0000-0000-0000-0000000000a4";
    private const string Locker = "00000000-0000-0000-0000-0000000000a5";
    /// <summary>
    /// Is in none of the tables below, whereas each id above is in exactly one, so an id used in
    /// the wrong place counts as unknown too.
    /// </summary>
    private const string Unknown = "00000000-0000-0000-0000-0000000000ff";

    /// <summary>
    /// The spawner and drone config tables are left empty, so whatever id a cell names for either
    /// is unknown. The second tile row has no id, and the serializer must cope with it.
    /// </summary>
    private static readonly MapModelSerializer Serializer = new(
        new TilesData(new TilesData.Binding(new TileId("Grass", Tile)), new TilesData.Binding(null, "Ground/Grass")),
        new MapAreasData(new MapAreasData.Binding(new MapAreaId("Village", Area))),
        new ReserveKindsData(new ReserveKindsData.Binding(new ReserveKind("Coins", Coins))),
        new MapZoneLockersData(new MapZoneLockersData.TemplateBinding(new MapZoneLockerId("Gate", Locker))),
        new ProductsData(new ProductsData.Binding(new ProductId("Bread", Bread))),
        new CustomerGeneratorSpawnersData(),
        new ShopDroneConfigsData());

    /// <summary>
    /// Each row holds the text shown on failure, extra JSON for the cell, the value to read and the
    /// value expected. Numbers below their minimum rise to it, so a cost of -5 becomes 0 and stage
    /// 0 becomes 1, and ids missing from their table become null, except the shop product's, which
    /// is kept as written. A drone aimed where no cell exists, such as (1, 1) or (9, 0), loses its
    /// amount of 9.
    /// </summary>
    public static TheoryData<string, string, Func<CellModel, object?>, object?> CellCases => new()
    {
        { "x beyond the edge", "'_coordinate': { 'x': 7, 'y': 2 }", c => c.Coordinate, new Vector2Int(3, 2) },
        { "both below zero", "'_coordinate': { 'x': -1, 'y': -1 }", c => c.Coordinate, new Vector2Int(0, 0) },
        { "negative cost", "'_unlockCost': -5", c => c.UnlockCost, 0 },
        { "stage absent", "", c => c.RequiredStage, 1 },
        { "stage 0", "'_requiredStage': 0", c => c.RequiredStage, 1 },
        { "negative experience", "'_experience': -3", c => c.Experience, 0 },
        { "negative zone", "'_mapZoneId': -2", c => c.MapZoneId, 0 },
        { "known tile", $"'_tileId': '{Tile}'", c => c.TileId, Tile },
        { "unknown tile", $"'_tileId': '{Unknown}'", c => c.TileId, null },
        { "unknown area", $"'_mapAreaId': '{Unknown}'", c => c.MapAreaId, null },
        { "shop product unchecked", $"'_shopProductId': '{Unknown}'", c => c.ShopProductId, Unknown },
        { "interstitial absent", "", c => c.CanStartInterstitialOnUnlock, true },
        { "locker absent", "", c => c.MapZoneLockerModel.IsLockerSet, false },
        { "unknown spawner", $"'_generatorSpawnerModel': {{ '_spawnerId': '{Unknown}' }}", c => c.GeneratorSpawnerModel.SpawnerId, null },
        { "mask 31", "'_nonUnlockingSidesMask': 31", c => c.NonUnlockingSidesMask, NeighborSide.All },
        { "drone on no cell", "'_shopDroneSpawnerModel': { '_tileCoordinate': { 'x': 1, 'y': 1 }, '_reserveAmount': 9 }", c => c.ShopDroneSpawnerModel.ReserveAmount, 0 },
        { "drone beyond the size", "'_shopDroneSpawnerModel': { '_tileCoordinate': { 'x': 9, 'y': 0 }, '_reserveAmount': 9 }", c => c.ShopDroneSpawnerModel.ReserveAmount, 0 },
        { "drone on a cell", "'_shopDroneSpawnerModel': { '_tileCoordinate': { 'x': 3, 'y': 3 }, '_reserveAmount': -9 }", c => c.ShopDroneSpawnerModel.ReserveAmount, 0 },
        { "drone kind kept", $"'_shopDroneSpawnerModel': {{ '_tileCoordinate': {{ 'x': 3, 'y': 3 }}, '_reserveKindStr': '{Coins}', '_reserveAmount': 9 }}", c => c.ShopDroneSpawnerModel.ReserveKindStr, Coins },
        { "drone unknown config", $"'_shopDroneSpawnerModel': {{ '_configId': '{Unknown}', '_tileCoordinate': {{ 'x': 3, 'y': 3 }} }}", c => c.ShopDroneSpawnerModel.IsSpawnerSet, false },
    };

    // The cell under test is the document's first; a cell at (3, 3) follows so a drone may name it.
    [Theory]
    [MemberData(nameof(CellCases))]
    public void A_cell_is_cleaned_as_designed(string why, string fields, Func<CellModel, object?> read, object? expected)
    {
        // A case without extra fields must not leave a comma hanging after the coordinate.
        var separator = fields.Length == 0 ? "" : ", ";
        // A case with its own _coordinate makes the key appear twice, and the later one counts: x
        // 7 and y 2 on this 4 by 4 map give (3, 2), not the (2, 2) written first.
        var model = Read($"{{ '_mapSize': {{ 'x': 4, 'y': 4 }}, '_cellModels': [ {{ '_coordinate': {{ 'x': 2, 'y': 2 }}{separator}{fields} }}, {{ '_coordinate': {{ 'x': 3, 'y': 3 }} }} ] }}");

        // The cell is picked as the one not at (3, 3), so a new case must not end up there; it
        // would leave Single with nothing to find.
        var cell = model.CellModels.Single(c => c.Coordinate != new Vector2Int(3, 3));
        Assert.True(Equals(expected, read(cell)), why);
    }

    [Fact]
    public void Duplicates_go_after_clamping_and_the_cells_come_out_by_y_then_x()
    {
        // On a 3 by 3 map (5, 1) is clamped to (2, 1), where a cell already stands. The earlier
        // one in the document wins, so the cost stays 1 and the cell with cost 2 is dropped.
        var model = Read("{ '_mapSize': { 'x': 3, 'y': 3 }, '_cellModels': [" +
            "{ '_coordinate': { 'x': 2, 'y': 1 }, '_unlockCost': 1 }, { '_coordinate': { 'x': 0, 'y': 2 } }," +
            "{ '_coordinate': { 'x': 5, 'y': 1 }, '_unlockCost': 2 }, { '_coordinate': { 'x': 1, 'y': 0 } } ] }");

        Assert.Equal([new(1, 0), new(2, 1), new(0, 2)], model.CellModels.Select(c => c.Coordinate));
        Assert.Equal(1, model.GetCellModel(new Vector2Int(2, 1)).UnlockCost);
    }

    [Fact]
    public void A_locker_keeps_only_conditions_its_tables_hold_in_their_order()
    {
        // Each list is checked against its own table: Coins stays as a reserve to consume but is
        // dropped from the productions, as it is not a product. Negative amounts become 0, and a
        // condition with amount 0 is still kept.
        var model = Read("{ '_mapSize': { 'x': 2, 'y': 1 }, '_cellModels': [ { '_coordinate': { 'x': 1, 'y': 0 }, '_mapZoneLockerModel': {" +
            $"'_zoneId': 1, '_lockerId': '{Locker}', '_customersMin': -4, '_reserveConsumptions': [ {{ '_itemId': '{Unknown}', '_itemAmount': 3 }}, {{ '_itemId': '{Coins}', '_itemAmount': -1 }} ]," +
            $"'_shopProductions': [ {{ '_itemId': '{Bread}', '_itemAmount': 5 }}, {{ '_itemId': '{Coins}', '_itemAmount': 2 }} ] }} }} ] }}");

        var locker = model.CellModels.Single().MapZoneLockerModel;
        Assert.True(locker.IsLockerSet);
        Assert.Equal(Locker, locker.LockerId);
        Assert.Equal(0, locker.CustomersMin);
        Assert.Equal([(Coins, 0)], locker.ReserveConsumptions.Select(c => (c.ItemId, c.ItemAmount)));
        Assert.Equal([(Bread, 5)], locker.ShopProductions.Select(c => (c.ItemId, c.ItemAmount)));
    }

    [Theory]
    [InlineData("{ '_mapSize': { 'x': 2, 'y': 2 } }")]
    [InlineData("{ '_mapSize': { 'x': 2, 'y': 2 }, '_cellModels': [] }")]
    public void A_map_without_cells_knows_no_coordinate(string json)
    {
        var model = Read(json);

        Assert.Empty(model.CellModels);
        Assert.False(model.IsCellBoundToCoordinate(new Vector2Int(0, 0)));
        Assert.Equal("Can't find cell model at (0, 0)", Assert.Throws<KeyNotFoundException>(() => model.GetCellModel(new Vector2Int(0, 0))).Message);
        // (0, 0) lies within the 2 by 2 size and is refused all the same, since what counts is
        // whether a cell exists there. The message still quotes the size.
        var outOfBounds = Assert.Throws<ArgumentOutOfRangeException>(() => model.AssertBoundToCellCoordinate(new Vector2Int(0, 0)));
        Assert.Equal("coordinate", outOfBounds.ParamName);
        Assert.StartsWith("Requested coordinate is out of bounds (2, 2)", outOfBounds.Message);
    }

    [Fact]
    public void Cells_in_a_radius_come_x_outer_y_inner_and_only_where_cells_exist()
    {
        var model = Read("{ '_mapSize': { 'x': 2, 'y': 2 }, '_cellModels': [ { '_coordinate': { 'x': 1, 'y': 0 } }," +
            "{ '_coordinate': { 'x': 0, 'y': 1 } }, { '_coordinate': { 'x': 0, 'y': 0 } } ] }");

        // The document lists these cells in another order, so the result shows the walk itself: x
        // 0 gives (0, 0) and (0, 1), then x 1 gives (1, 0). Coordinates without a cell are passed
        // over, including those below zero.
        Assert.Equal([new(0, 0), new(0, 1), new(1, 0)], model.GetCellsInRadius(new Vector2Int(0, 0), 1).Select(c => c.Coordinate));
        // A negative radius gives an empty result and does not throw.
        Assert.Empty(model.GetCellsInRadius(new Vector2Int(0, 0), -1));
    }

    /// <summary>
    /// Cells are 6 units apart, so a position is divided by 6 and rounded, with halves going to the
    /// even number: 9 / 6 = 1.5 gives 2, 15 / 6 = 2.5 also gives 2, and 21 / 6 = 3.5 gives 4. Just
    /// below a half, 8.9 / 6 is about 1.48 and gives 1.
    /// </summary>
    [Theory]
    [InlineData(8.9f, -2.9f, 1, 0)]
    [InlineData(9f, 9f, 2, 2)]
    [InlineData(15f, 21f, 2, 4)]
    [InlineData(-3f, 0f, 0, 0)]
    public void A_world_position_lies_on_the_nearest_cell_halves_to_even(float x, float z, int cellX, int cellY)
    {
        // The height of 5 has no effect on the cell, and the way back gives the cell's own
        // position at height 0, not the point put in.
        Assert.Equal(new Vector2Int(cellX, cellY), MapInstantiator.CalculateTileCoordinate(new Vector3(x, 5f, z)));
        Assert.Equal(new Vector3(cellX * 6f, 0f, cellY * 6f), MapInstantiator.CalculateInstantiatePosition(new Vector2Int(cellX, cellY)));
    }

    [Fact]
    public void A_tile_row_without_an_id_never_matches_a_lookup()
    {
        // The row without an id comes first, so a lookup has to pass over it to reach the row that
        // matches.
        var tiles = new TilesData(new TilesData.Binding(null, "Ground/Grass"), new TilesData.Binding(new TileId("Grass", Tile), "Ground/Path"));

        Assert.Equal("Ground/Path", tiles.GetTileTemplate(Tile));
        Assert.False(tiles.ContainsTileId(Unknown));
        // An unknown id throws and does not return null, so callers that are unsure ask
        // ContainsTileId first.
        Assert.Throws<InvalidOperationException>(() => tiles.GetTileTemplate(Unknown));
    }

    /// <summary>
    /// Turns every single quote into a double one, so no value in these documents may contain an
    /// apostrophe.
    /// </summary>
    private static MapModel Read(string json) => Serializer.Deserialize(json.Replace('\'', '"'));
}
