using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Buildings;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Tests.App;
using Brindlewick.Sdk.Ads.Simulation;
using R3;

namespace Brindlewick.Saltmere.Tests.Map;

/// <summary>The default game at its gameplay scene with the map placed, and what the map tests read from it.</summary>
internal sealed class MapGameRun : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    /// <summary>A run, over <paramref name="earlier"/>'s data when given; <paramref name="openSpawnerTiles"/> opens the spawner tiles
    /// as the tutorial has a player buy them, so customers come.</summary>
    public MapGameRun(GameRun? earlier = null, AdSimulationMode adMode = AdSimulationMode.Automatic, bool openSpawnerTiles = false)
    {
        Run = new GameRun(adMode);
        if (earlier is not null) Run.WithDataOf(earlier);
        Run.Started();
        Assert.True(Run.StepUntilGameplay());
        Run.StepFrames(2);
        if (openSpawnerTiles) Run.OpenSpawnerTiles();
        Messages.Receive<QuestTargetCompleted>().Subscribe(QuestTargets.Add).AddTo(_subscriptions);
    }

    public GameRun Run { get; }

    public List<QuestTargetCompleted> QuestTargets { get; } = [];

    public T Resolve<T>() where T : notnull => Run.Launch!.GameplayScope!.Resolve<T>();

    public IMessageBroker Messages => Resolve<IMessageBroker>();

    public IMapTileUnlockService Unlocks => Resolve<IMapTileUnlockService>();

    public IMapTileReservesConsumptionService Payments => Resolve<IMapTileReservesConsumptionService>();

    public MapTilesInstantiationService Tiles => Resolve<MapTilesInstantiationService>();

    public ReserveKind Coins => Run.Content.Ids.Named<ReserveKind>("Coins");

    public IReservesService Reserves => Resolve<IReservesService>();

    /// <summary>Stands the player on the bakery's feeding pad until it holds nine portions of wheat, then takes the player away.</summary>
    public void FeedBakery()
    {
        var shop = Resolve<Brindlewick.Saltmere.Buildings.Shops.BuildingShopService>().Buildings[0];
        var player = Run.Context.Scenes.FindObjectsOfType<Brindlewick.Saltmere.Interactables.Triggers.PlayerCharacterMarker>().Single();
        Reserves.AddReserveAmount(Run.Content.Ids.Named<ReserveKind>("Wheat"), 30, ReserveAddPlacement.CheatEarn);
        var trigger = shop.GetComponentInChildren<Brindlewick.Saltmere.Interactables.Triggers.PlayerTrigger>()!;
        player.Transform.Position = trigger.Transform.TransformPoint(trigger.GetComponent<Engine.Physics.BoxCollider>()!.Center) with { Y = 0f };
        var source = shop.Model.First<ShopSourceReservesModel>();
        Assert.True(Run.Host.StepUntil(() => source.Amount >= 9, Run.Host.FramesFor(20f)));
        Run.StepSeconds(1f);
        player.Transform.Position = new System.Numerics.Vector3(24f, 0f, 30f);
    }

    public MapTileReservesConsumer? Spot(Vector2Int cell) =>
        Run.Context.Scenes.FindObjectsOfType<MapTileReservesConsumer>().FirstOrDefault(s => s.TileCoordinate == cell);

    /// <inheritdoc cref="GameRun.UnlockByFlag"/>
    public void UnlockByFlag(Vector2Int cell) => Run.UnlockByFlag(cell);

    public static readonly Vector2Int RoadStop = GameRun.SpawnerTiles[1];

    /// <summary>
    /// Unlocks the locker cell and meets each of its conditions: deliveries and productions written in, both spawner
    /// tiles open (4 customers each a minute) and the road stop upgraded <paramref name="roadStopUpgrades"/> times (4 more
    /// a minute each). The Windy Fields gate wants 10 customers a minute, so one upgrade; the harbour's gate 14, so two.
    /// </summary>
    public void FinishLocker(Vector2Int gate, int roadStopUpgrades)
    {
        UnlockByFlag(gate);
        var lockers = Resolve<MapZoneLockersService>();
        foreach (var state in lockers.GetReserveConsumptionStates(gate))
            lockers.AddConsumedReserve(gate, state.GetItemId(), state.GetProgressProp().CurrentValue.To);
        foreach (var state in lockers.GetShopProductionStates(gate))
            lockers.AddShopProduction(gate, state.GetItemId(), state.GetProgressProp().CurrentValue.To);
        Run.OpenSpawnerTiles();
        var level = Spawner(RoadStop).GetComponent<BuildingModelProvider>()!.Model.GetOrAdd<CustomerGeneratorSpawnerModel>();
        for (var i = 0; i < roadStopUpgrades; i++) level.IncreaseLevel();
        Run.StepFrames(1);
        Assert.True(lockers.IsLockerCompleted(gate));
    }

    private CustomerGeneratorSpawner Spawner(Vector2Int cell) =>
        Run.Context.Scenes.FindObjectsOfType<CustomerGeneratorSpawner>()
            .Single(s => MapInstantiator.CalculateTileCoordinate(s.Transform.Position) == cell);

    public int TileTargets(Vector2Int cell) => QuestTargets.Count(t => t.Target is TileQuestTargetData tile && tile.Coordinates == cell);

    public List<Vector2Int> UnlockedStream()
    {
        var cells = new List<Vector2Int>();
        using var _ = Unlocks.CreateDynamicallyUnlockedTileCoordinatesObservable().Subscribe(cells.Add);
        return cells;
    }

    public void Dispose()
    {
        foreach (var subscription in _subscriptions) subscription.Dispose();
        Run.Dispose();
    }
}
