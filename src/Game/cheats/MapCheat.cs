using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.DebugOptions;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Cheats;

/// <summary>
/// Unlocks map cells for free by writing their saved unlocked flag: one cell by coordinate, one random locked
/// cell, or every cell once the unlock-everything signal comes. The map builds each as after a paid unlock.
/// </summary>
public sealed class MapCheat : IInitializable, IDisposable
{
    private readonly DebugPanelOptions _options;
    private readonly MapTilesStorageService _mapTilesStorageService;
    private readonly MapModel _mapModel;
    private readonly UnlockEverythingStateService _unlockEverythingStateService;
    private readonly EngineContext _engine;
    private IDisposable? _unlockEverythingSubscription;

    public MapCheat(DebugPanelOptions options, MapTilesStorageService mapTilesStorageService, MapModel mapModel,
        UnlockEverythingStateService unlockEverythingStateService, EngineContext engine)
    {
        _engine = engine;
        _options = options;
        _mapTilesStorageService = mapTilesStorageService;
        _mapModel = mapModel;
        _unlockEverythingStateService = unlockEverythingStateService;
    }

    public void Initialize()
    {
        _options.UnlockTileRequested += UnlockTile;
        _options.UnlockRandomTileRequested += UnlockRandomTile;
        _unlockEverythingSubscription = _unlockEverythingStateService.GetUnlockSetObservable().Subscribe(_ => UnlockEverything());
    }

    public void Dispose()
    {
        _options.UnlockTileRequested -= UnlockTile;
        _options.UnlockRandomTileRequested -= UnlockRandomTile;
        _unlockEverythingSubscription?.Dispose();
    }

    /// <summary>Unlocks the cell at (x, y); a coordinate the layout has no cell at changes nothing.</summary>
    public void UnlockTile(int x, int y)
    {
        var coordinate = new Vector2Int(x, y);
        if (!_mapModel.IsCellBoundToCoordinate(coordinate)) return;
        UnlockedModelOf(coordinate).WriteUnlock();
    }

    /// <summary>Unlocks one locked cell picked at random; every cell gets its saved record on the way.</summary>
    public void UnlockRandomTile()
    {
        var locked = _mapModel.CellModels.Select(cell => UnlockedModelOf(cell.Coordinate)).Where(model => !model.IsUnlocked).ToList();
        if (locked.Count == 0) return;
        locked[GameRandom.Of(_engine).Next(locked.Count)].WriteUnlock();
    }

    private void UnlockEverything()
    {
        foreach (var cell in _mapModel.CellModels) UnlockedModelOf(cell.Coordinate).WriteUnlock();
    }

    private IsUnlockedModel UnlockedModelOf(Vector2Int coordinate) => _mapTilesStorageService.GetOrAddUnlockedModel(coordinate);
}
