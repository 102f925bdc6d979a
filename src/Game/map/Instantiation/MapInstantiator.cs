using System.Numerics;
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Levels;
using Brindlewick.Saltmere.Map.Data;
using Brindlewick.Saltmere.Quests;
using R3;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>
/// Puts the map into the scene: every unlocked cell's tile at once, and for every locked cell a flow that shows
/// what it still needs (its zone's locker, a stage sign, then a pay-in spot once a neighbour is open) and places
/// its tile when it unlocks; and for every shop cell with a drone spawner, the spawner that runs its drone's unlock.
/// </summary>
public sealed partial class MapInstantiator : IInitializable, IDisposable
{
    /// <summary>World units per cell side.</summary>
    public const float TileSideUnits = MapTileGrid.TileSideUnits;

    /// <summary>The neighbour offsets, enumerated South, West, North, East.</summary>
    public static readonly IReadOnlyList<KeyValuePair<NeighborSide, Vector2Int>> NeighborSideCoordinateOffsets =
    [
        new(NeighborSide.South, new Vector2Int(0, -1)),
        new(NeighborSide.West, new Vector2Int(-1, 0)),
        new(NeighborSide.North, new Vector2Int(0, 1)),
        new(NeighborSide.East, new Vector2Int(1, 0)),
    ];

    private readonly MapModel _mapModel;
    private readonly IMapTileUnlockService _unlockService;
    private readonly IMapTileReservesConsumptionService _reservesConsumptionService;
    private readonly LevelProgressProvider _levelProgressProvider;
    private readonly MapZoneLockersService _mapZoneLockersService;
    private readonly MapZoneLockerPresenter.Factory _mapZoneLockerFactory;
    private readonly MapTileReservesConsumer.Factory _mapTileReservesConsumerFactory;
    private readonly MapTileRequiredStageView.Factory _mapTileRequiredStageViewFactory;
    private readonly MapTilesInstantiationService _mapTilesInstantiationService;
    private readonly IMessageBroker _messages;
    private readonly CancellationTokenSource _tilesInstantiateCts = new();
    private readonly CompositeDisposable _disposable = new();
    private readonly Engine.Loop.EngineContext _engine;
    private readonly IShopDroneSpawnerFactory _shopDroneSpawnerFactory;

    public MapInstantiator(MapModel mapModel, IMapTileUnlockService unlockService, IMapTileReservesConsumptionService reservesConsumptionService,
        LevelProgressProvider levelProgressProvider, MapZoneLockersService mapZoneLockersService, MapZoneLockerPresenter.Factory mapZoneLockerFactory,
        MapTileReservesConsumer.Factory mapTileReservesConsumerFactory, MapTileRequiredStageView.Factory mapTileRequiredStageViewFactory,
        MapTilesInstantiationService mapTilesInstantiationService, IMessageBroker messages, Engine.Loop.EngineContext engine,
        IShopDroneSpawnerFactory shopDroneSpawnerFactory)
    {
        _shopDroneSpawnerFactory = shopDroneSpawnerFactory;
        _engine = engine;
        _mapModel = mapModel;
        _unlockService = unlockService;
        _reservesConsumptionService = reservesConsumptionService;
        _levelProgressProvider = levelProgressProvider;
        _mapZoneLockersService = mapZoneLockersService;
        _mapZoneLockerFactory = mapZoneLockerFactory;
        _mapTileReservesConsumerFactory = mapTileReservesConsumerFactory;
        _mapTileRequiredStageViewFactory = mapTileRequiredStageViewFactory;
        _mapTilesInstantiationService = mapTilesInstantiationService;
        _messages = messages;
    }

    public static Vector3 CalculateInstantiatePosition(Vector2Int coordinate) => MapTileGrid.CellCentre(coordinate);

    /// <summary>The cell a world position lies on (<see cref="MapTileGrid.CellAt"/>).</summary>
    public static Vector2Int CalculateTileCoordinate(Vector3 position) => MapTileGrid.CellAt(position);

    public void Initialize() => PlaceAfterSceneInjectionAsync(_tilesInstantiateCts.Token).Forget();

    // The scope is built before the scene's own objects are injected; tiles placed under the scene's tiles root
    // in between would be injected a second time from the gameplay scope. They are placed on the first update.
    private async Task PlaceAfterSceneInjectionAsync(CancellationToken ct)
    {
        await _engine.Frames.Yield(FrameTiming.Update, ct);
        PlaceMap();
        RunShopDroneSpawners();
        _mapTilesInstantiationService.CompleteStartPlacement();
    }


    // After the unlocked tiles are placed, so a drone paid for earlier is made before its shop's button is looked at.
    private void RunShopDroneSpawners()
    {
        foreach (var cell in _mapModel.CellModels)
        {
            if (string.IsNullOrEmpty(cell.ShopDroneSpawnerModel.ConfigId)) continue;
            var spawner = _shopDroneSpawnerFactory.Create(cell);
            _disposable.Add(spawner);
            spawner.Run();
        }
    }

    private void PlaceMap()
    {
        foreach (var cell in _mapModel.CellModels)
        {
            if (_unlockService.IsTileUnlocked(cell.Coordinate)) InstantiateTile(cell, isCreatedOnInit: true);
            else InstantiateTileAsync(cell, _tilesInstantiateCts.Token).Forget();
        }
    }

    public void Dispose()
    {
        _tilesInstantiateCts.Cancel();
        _disposable.Dispose();
    }

    private void InstantiateTile(CellModel cell, bool isCreatedOnInit)
    {
        _mapTilesInstantiationService.Instantiate(cell, isCreatedOnInit);
        if (!cell.MapZoneLockerModel.IsLockerSet) return;
        var presenter = _mapZoneLockerFactory.Create(cell);
        _disposable.Add(presenter);
        presenter.RunAsync();
    }
}
