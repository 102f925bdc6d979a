/*
 * Checks how scene components get hold of their save records: a building by its tile id once its
 * object wakes, a quest source by its source id. The constructor starts collecting unlock messages
 * before any building is placed, so a test can compare what was published with what reached
 * analytics. Storage services come from a temporary folder, and asking the folder for a second
 * service is how a test plays a restart.
 */
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Buildings;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Tests.Support;
using R3;

namespace Brindlewick.Saltmere.Tests.Core.Persistence;

public sealed class ModelProviderTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SaveFolder _folder = new();
    private readonly MessageBroker _broker = new();
    private readonly List<BuildingUnlockedMessage> _unlocks = new();
    private readonly BuildingKind _bakery = new("bakery", "00000000-0000-0000-0000-0000000000b1");
    private readonly RecordedAnalytics _analytics = new();
    private readonly BuildingKindsData _buildingKinds;

    public ModelProviderTests()
    {
        // Ties the kind to the label "Bakery", which is the text the analytics events carry
        // instead of the kind's own lower-case "bakery".
        _buildingKinds = new BuildingKindsData(new BuildingKindsData.Binding(_bakery, "Bakery"));
        _broker.Receive<BuildingUnlockedMessage>().Subscribe(message => _unlocks.Add(message));
    }

    public void Dispose()
    {
        _broker.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void The_first_time_a_building_exists_its_record_is_created_and_its_unlock_published()
    {
        var buildings = _folder.Buildings();

        var first = PlaceBuilding(buildings, "tile-1", out var modelBeforeWake);
        var again = PlaceBuilding(buildings, "tile-1", out _);
        PlaceBuilding(buildings, "tile-2", out _);

        // The record was taken while the object was still inactive, so this shows that the lookup
        // happens on waking and not in Construct.
        Assert.Empty(modelBeforeWake.Bindings);
        Assert.Same(first.Model, again.Model);
        Assert.Equal("tile-1", first.Model.First<TileIdModel>().TileId);
        // Three placements on two tiles give two unlocks, because the second "tile-1" building
        // finds the record the first one created.
        Assert.Equal([_bakery, _bakery], _unlocks.Select(message => message.BuildingKind));
        Assert.Equal(2, buildings.GetModelsCount());
        Assert.Equal(
        [
            "BuildingUnlocked {Placement : Bakery, TileCoordinate : (1, 2), TotalUnlockedBuildingsCount : 1}",
            "BuildingUnlocked {Placement : Bakery, TileCoordinate : (1, 2), TotalUnlockedBuildingsCount : 2}",
        ], _analytics.Events);
    }

    [Fact]
    public void A_building_whose_record_was_saved_is_not_unlocked_again()
    {
        var buildings = _folder.Buildings();
        buildings.GetOrCreate("tile-1", out _);
        buildings.SaveIfPossible();

        // A new service over the same folder can know "tile-1" only from the file saved above.
        var provider = PlaceBuilding(_folder.Buildings(), "tile-1", out _);

        Assert.Empty(_unlocks);
        Assert.Empty(_analytics.Events);
        Assert.True(provider.Model.Has<TileIdModel>());
    }

    [Fact]
    public void A_quest_source_reads_its_one_record()
    {
        var quests = _folder.Quests();
        var provider = Spawn().AddComponent<QuestModelProvider>();
        provider.Construct(quests, new QuestSourceIdModel { SourceId = "main" });

        provider.Model.GetOrAdd<QuestStateModel>().Amount = 3;

        Assert.Equal(3, provider.Model.First<QuestStateModel>().Amount);
        // The key here is a new instance with the same SourceId, so records are matched by value
        // and not by reference.
        Assert.Same(provider.Model, quests.GetOrCreate(new QuestSourceIdModel { SourceId = "main" }));
    }

    private BuildingModelProvider PlaceBuilding(BuildingsStorageService buildings, string tileId, out CompoundModel modelBeforeWake)
    {
        var building = Spawn();
        // Kept inactive while the component is added and configured. Otherwise it would wake
        // before it had a kind, a storage service or a tile id to look its record up with.
        building.SetActive(false);
        var provider = building.AddComponent<BuildingModelProvider>();
        provider.BuildingKind = _bakery;
        provider.Construct(buildings, tileId, new Vector2Int(1, 2), new BuildingUnlocksTrackingService(_analytics, _buildingKinds), _broker);
        modelBeforeWake = provider.Model;
        building.SetActive(true);
        return provider;
    }

    private GameObject Spawn() => (_host.Context.Scenes.ActiveScene ?? _host.Context.Scenes.CreateScene("Test")).CreateGameObject("Object");
}
