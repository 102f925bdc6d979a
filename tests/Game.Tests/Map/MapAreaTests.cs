/*
 * Sets up a MapAreaService over a small map model and brings its tiles in by activating objects,
 * without loading a game. Active tiles register with the service, which publishes appear and
 * unlock messages that the constructor's subscriptions collect in _published. The Tile and Shop
 * helpers construct components while their objects are inactive and only then switch them on, so
 * nothing wakes before its dependencies are set.
 */
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Engine.Scenes;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Buildings;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Map.Areas;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.ProgressUi;
using R3;

namespace Brindlewick.Saltmere.Tests.Map;

/// <summary>Map areas counting their tiles, announcing their first tile and their completion, and the shop's progress bar.</summary>
public sealed class MapAreaTests : IDisposable
{
    private static readonly MapAreaId Harbour = new("Harbour", "00000000-0000-0000-0000-0000000000a1");
    private static readonly Vector2Int[] HarbourCells = [new(0, 1), new(1, 1), new(0, 2)];

    private readonly HeadlessHost _host = new(1f / 60f);
    private readonly Scene _scene;
    private readonly MessageBroker _messages = new();
    private readonly MapAreaService _service;
    private readonly MapAreasData _areasData = new(new MapAreasData.Binding(Harbour, "Harbour"));
    private readonly List<string> _published = [];

    public MapAreaTests()
    {
        _scene = _host.Context.Scenes.CreateScene("Areas");
        // Three cells belong to Harbour and a fourth, at (5, 5), to no area, so the expected total
        // of 3 also shows that cells without an area are not counted.
        var cells = HarbourCells.Select(c => Cell(c, Harbour.ToString())).Append(Cell(new Vector2Int(5, 5), null));
        _service = new MapAreaService(new MapModel(new Vector2Int(6, 6), cells), _messages);
        // Both kinds of message go into one list, so the assertions check their order as well as
        // their number.
        _messages.Receive<MapAreaAppearMessage>().Subscribe(m => _published.Add($"appear {m.MapArea.Id.Name}"));
        _messages.Receive<MapAreaUnlockMessage>().Subscribe(m => _published.Add($"unlock {m.MapArea.Id.Name}"));
    }

    [Fact]
    public void Tiles_unlocked_in_play_announce_the_area_with_the_first_and_its_unlock_with_the_last_once_each()
    {
        var (shop, flag) = Shop(Tile(HarbourCells[0], createdOnInit: false, active: false));
        // The shop hangs under a tile that was created inactive, so this one call brings both to
        // life together.
        shop.MapAreaTile!.GameObject.SetActive(true);
        _host.Step(1);
        Assert.Equal(["appear Harbour"], _published);

        var second = Tile(HarbourCells[1], createdOnInit: false);
        // Switching the tile off and on again must neither count it twice nor announce the area a
        // second time.
        second.GameObject.SetActive(false);
        second.GameObject.SetActive(true);
        Tile(HarbourCells[2], createdOnInit: false);
        _host.Step(1);

        Assert.Equal(["appear Harbour", "unlock Harbour"], _published);
        Assert.Equal(1, _service.GetCompletedMapAreaCount());
        Assert.Equal(3, _service.GetTotalMapAreaTileCountProp().CurrentValue);
        Assert.True(flag.IsUnlocked && shop.IsUnlocked);
    }

    [Fact]
    public void Tiles_present_at_start_stay_silent_though_the_shop_is_still_saved_unlocked()
    {
        var ownTile = Tile(HarbourCells[0], createdOnInit: true);
        Tile(HarbourCells[1], createdOnInit: true);
        Tile(HarbourCells[2], createdOnInit: true);
        // The shop arrives when its area is already complete from the start, so its saved flag
        // must be set without any message having been published.
        var (_, flag) = Shop(ownTile);

        _host.Step(1);

        Assert.Empty(_published);
        Assert.True(flag.IsUnlocked);
    }

    [Fact]
    public void A_shop_that_registers_after_its_area_completed_in_play_announces_the_unlock_then()
    {
        var ownTile = Tile(HarbourCells[0], createdOnInit: false);
        Tile(HarbourCells[1], createdOnInit: false);
        Tile(HarbourCells[2], createdOnInit: false);
        // All three tiles are in, but no shop has registered, so the unlock message is still held
        // back.
        Assert.Equal(["appear Harbour"], _published);

        Shop(ownTile);

        Assert.Equal(["appear Harbour", "unlock Harbour"], _published);
    }

    [Fact]
    public void Only_areas_with_every_cell_on_the_map_count_as_completed_and_empty_areas_are_dropped()
    {
        var tiles = HarbourCells.Take(2).Select(c => Tile(c, createdOnInit: true)).ToList();
        Assert.Equal(0, _service.GetCompletedMapAreaCount());

        foreach (var tile in tiles) tile.GameObject.SetActive(false);

        // With its last tile gone the area leaves the list, and its three cells leave the total,
        // which drops to 0.
        Assert.Empty(_service.Areas);
        Assert.Equal(0, _service.GetTotalMapAreaTileCountProp().CurrentValue);
    }

    [Fact]
    public void The_area_shop_produces_without_source_stock_and_takes_the_sale_only_once_its_area_is_unlocked()
    {
        var ownTile = Tile(HarbourCells[0], createdOnInit: false);
        var (shop, _) = Shop(ownTile);
        var producer = shop.GameObject.AddComponent<MapAreaShopReservesProducer>();
        producer.Configure(shop.GameObject.AddComponent<Brindlewick.Saltmere.Buildings.Shops.ShopProductIdProvider>(),
            new Brindlewick.Saltmere.Buildings.Shops.FloatShopUpgradableParameter(10f, 1f), null, 3, 1, 0.5f);
        producer.Shop = shop;
        producer.IsSaleActive = true;
        _host.Step(1);

        // A source stock of 0 gives the same count as 30, so production does not depend on it.
        Assert.Equal((2, 2), (producer.CalculateProductionsCount(0), producer.CalculateProductionsCount(30)));
        // The sale is switched on, but only one of three tiles is present, so the duration stays
        // at its base of 10. Once the area is complete it halves to 5.
        Assert.Equal(10f, producer.CalculateProductionDuration(0));

        Tile(HarbourCells[1], createdOnInit: false);
        Tile(HarbourCells[2], createdOnInit: false);

        Assert.Equal(5f, producer.CalculateProductionDuration(0));
    }

    /// <summary>
    /// Any fraction of a percent counts as a whole one: 0.001 is 0.1% and shows 1%, and 0.999 is
    /// 99.9% and already shows 100%.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.001f, "1%")]
    [InlineData(1f / 3f, "34%")]
    [InlineData(0.5f, "50%")]
    [InlineData(0.999f, "100%")]
    [InlineData(1f, "100%")]
    public void The_progress_label_shows_the_whole_percent_rounded_up(float ratio, string shown)
    {
        var label = _scene.CreateGameObject("Label").AddComponent<Label>();
        label.Text = "{0}%";
        var view = _scene.CreateGameObject("Progress").AddComponent<MapAreaShopProgressTooltipView>();
        view.ProgressLabel = label;

        // The first call fills the "{0}%" template with another value. If the view took its format
        // from the label's current text each time, the second call would find no placeholder and
        // the label would stay at 25%.
        view.SetProgress(0.25f);
        view.SetProgress(ratio);

        Assert.Equal(shown, label.Text);
    }

    private MapAreaTile Tile(Vector2Int cell, bool createdOnInit, bool active = true)
    {
        var go = new GameObject($"Tile {cell}");
        // Switched off before it joins the scene, so the tile cannot wake until Construct has
        // given it its area, cell and service.
        go.SetActive(false);
        _scene.AddRootObject(go);
        var tile = go.AddComponent<MapAreaTile>();
        tile.Construct(Harbour.ToString(), cell, createdOnInit, _service, _areasData);
        // Activation registers the tile at once, which lets tests check messages and counts
        // without stepping the host.
        go.SetActive(active);
        return tile;
    }

    // The building's record lives on an object that never wakes, so no store is needed.
    private (MapAreaShopState Shop, IsUnlockedModel Flag) Shop(MapAreaTile ownTile)
    {
        var records = _scene.CreateGameObject("Records");
        records.SetActive(false);
        var provider = records.AddComponent<BuildingModelProvider>();
        var go = new GameObject("Shop");
        go.SetActive(false);
        // As a child of the tile, the shop is active in the hierarchy only while its tile is.
        go.Transform.SetParent(ownTile.Transform);
        var shop = go.AddComponent<MapAreaShopState>();
        shop.MapAreaTile = ownTile;
        shop.ModelProvider = provider;
        shop.Construct(Harbour.ToString(), _service, _areasData);
        go.SetActive(true);
        // Returns the flag held in the building's record, so a test sees what the shop wrote
        // there.
        return (shop, provider.Model.GetOrAdd<IsUnlockedModel>());
    }

    /// <summary>
    /// The tests vary only the position and the area, where null means the cell belongs to none;
    /// the other arguments stay fixed.
    /// </summary>
    private static CellModel Cell(Vector2Int at, string? area) =>
        new(at, 10, null, area, null, 1, 0, 0, false, MapZoneLockerModel.CreateEmpty(), GeneratorSpawnerModel.CreateEmpty(),
            ShopDroneSpawnerModel.CreateEmpty(), default);

    public void Dispose()
    {
        _messages.Dispose();
        _host.Shutdown();
    }
}
