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

    public MapGameRun(GameRun? earlier = null, AdSimulationMode adMode = AdSimulationMode.Automatic)
    {
        Run = new GameRun(adMode);
        if (earlier is not null) Run.WithDataOf(earlier);
        Run.Started();
        Assert.True(Run.StepUntilGameplay());
        Run.StepFrames(2);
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

    /// <summary>
    /// Writes the cell's unlocked flag as a cheat would and steps until its tile is placed: a tile that needs a stage
    /// reached meanwhile first waits for its stage sign's turn of the camera.
    /// </summary>
    public void UnlockByFlag(Vector2Int cell)
    {
        Resolve<MapTilesStorageService>().GetOrAdd(cell).GetOrAdd<IsUnlockedModel>().WriteUnlock();
        Assert.True(Run.Host.StepUntil(() => Tiles.IsInstantiated(cell), Run.Host.FramesFor(30f)));
        Run.StepFrames(1);
    }

    public static readonly Vector2Int RoadStop = new(4, 3);
    public static readonly Vector2Int HarbourFerry = new(4, 7);

    /// <summary>
    /// Unlocks the locker cell and meets each of its conditions: deliveries and productions written in, the road stop
    /// upgraded and, with <paramref name="withFerry"/>, the ferry unlocked as a cheat would. The Windy Fields gate wants
    /// 5 customers a minute: the road stop brings 8 once upgraded. The harbour's gate wants 10: with the ferry, 12.
    /// </summary>
    public void FinishLocker(Vector2Int gate, bool withFerry)
    {
        UnlockByFlag(gate);
        var lockers = Resolve<MapZoneLockersService>();
        foreach (var state in lockers.GetReserveConsumptionStates(gate))
            lockers.AddConsumedReserve(gate, state.GetItemId(), state.GetProgressProp().CurrentValue.To);
        foreach (var state in lockers.GetShopProductionStates(gate))
            lockers.AddShopProduction(gate, state.GetItemId(), state.GetProgressProp().CurrentValue.To);
        Spawner(RoadStop).GetComponent<BuildingModelProvider>()!.Model.GetOrAdd<CustomerGeneratorSpawnerModel>().IncreaseLevel();
        if (withFerry)
        {
            UnlockByFlag(HarbourFerry);
            Run.StepFrames(1);
            Assert.NotNull(Spawner(HarbourFerry));
        }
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
