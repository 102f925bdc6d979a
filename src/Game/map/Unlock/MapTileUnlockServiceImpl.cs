using Brindlewick.Engine.Async;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Levels;
using Brindlewick.Saltmere.Map.Data;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Quests;
using R3;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>
/// Each cell's saved unlocked flag. Cells that need nothing are written unlocked at once; every other locked cell
/// waits for its zone's locker, then its level stage, then its payment, and is then written unlocked and pushed on
/// the stream of unlocked cells, inside the call that completed the last condition.
/// </summary>
public sealed partial class MapTileUnlockServiceImpl : IMapTileUnlockService, IInitializable, IDisposable
{
    private readonly MapModel _mapModel;
    private readonly LevelProgressProvider _levelProgressProvider;
    private readonly IMessageReceiver _messageReceiver;
    private readonly IMapTileReservesConsumptionService _mapTileReservesConsumptionService;
    private readonly MapTilesStorageService _storageService;
    private readonly MapZoneLockersService _mapZoneLockersService;
    private readonly MapTileUnlockCostService _unlockCostService;
    private readonly CancellationTokenSource _tileUnlockCts = new();
    private readonly ReplaySubject<Vector2Int> _dynamicallyUnlockedTileCoordinatesReplaySubject = new();
    private readonly Engine.Loop.EngineContext _engine;

    public MapTileUnlockServiceImpl(MapModel mapModel, LevelProgressProvider levelProgressProvider, IMessageReceiver messageReceiver,
        IMapTileReservesConsumptionService mapTileReservesConsumptionService, MapTilesStorageService storageService,
        MapZoneLockersService mapZoneLockersService, MapTileUnlockCostService unlockCostService, Engine.Loop.EngineContext engine)
    {
        _engine = engine;
        _mapModel = mapModel;
        _levelProgressProvider = levelProgressProvider;
        _messageReceiver = messageReceiver;
        _mapTileReservesConsumptionService = mapTileReservesConsumptionService;
        _storageService = storageService;
        _mapZoneLockersService = mapZoneLockersService;
        _unlockCostService = unlockCostService;
    }

    public ReadOnlyReactiveProperty<bool> GetTileUnlockedProp(Vector2Int tileCoordinate) => UnlockedModel(tileCoordinate).IsUnlockedProp;

    public Observable<Vector2Int> CreateDynamicallyUnlockedTileCoordinatesObservable() => _dynamicallyUnlockedTileCoordinatesReplaySubject;

    public bool IsZoneTilesUnlocked(int zoneId) =>
        _mapModel.CellModels.Where(c => c.MapZoneId == zoneId).All(c => this.IsTileUnlocked(c.Coordinate));

    /// <summary>
    /// Drops saved records of coordinates the map has no cell for, writes the cells that need nothing unlocked and
    /// replays the cells saved unlocked, in model order.
    /// </summary>
    public void PrewarmUnlockedTiles()
    {
        var cells = _mapModel.CellModels.Select(cell => cell.Coordinate).ToHashSet();
        _storageService.DropRecordsOffTheMap(cells.Contains);
        foreach (var cell in _mapModel.CellModels)
        {
            if (IsAlwaysUnlocked(cell)) UnlockedModel(cell.Coordinate).WriteUnlock();
            else if (this.IsTileUnlocked(cell.Coordinate)) _dynamicallyUnlockedTileCoordinatesReplaySubject.OnNext(cell.Coordinate);
        }
    }

    public void Initialize() => StartFlowsAfterSceneWakesAsync(_tileUnlockCts.Token).Forget();

    // The scope is built before the scene's objects wake: the level reads its stage only then, so the flows, which
    // judge the required stage by it, start on the first update.
    private async Task StartFlowsAfterSceneWakesAsync(CancellationToken ct)
    {
        await _engine.Frames.Yield(Engine.Async.FrameTiming.Update, ct);
        foreach (var cell in _mapModel.CellModels)
        {
            if (!this.IsTileUnlocked(cell.Coordinate)) WaitForUnlockAsync(cell, ct).Forget();
        }
    }

    public void Dispose()
    {
        _tileUnlockCts.Cancel();
        _dynamicallyUnlockedTileCoordinatesReplaySubject.Dispose();
    }

    private IsUnlockedModel UnlockedModel(Vector2Int tileCoordinate)
    {
        if (!_mapModel.IsCellBoundToCoordinate(tileCoordinate))
        {
            throw new ArgumentOutOfRangeException(nameof(tileCoordinate), tileCoordinate, $"Requested coordinate is out of bounds {_mapModel.MapSize}");
        }
        return _storageService.GetOrAddUnlockedModel(tileCoordinate);
    }

    private bool IsAlwaysUnlocked(CellModel cell) =>
        _unlockCostService.GetUnlockCost(cell.Coordinate) <= 0 && cell.RequiredStage <= 1 && MapLockerCells.Find(_mapModel, cell.MapZoneId) is null;
}
