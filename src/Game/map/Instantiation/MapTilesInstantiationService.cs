using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Map.Data;
using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>Places tiles and keeps every placed tile by its coordinate.</summary>
public sealed class MapTilesInstantiationService : IDisposable
{
    private readonly MapTileTemplatesLibrary _templates;
    private readonly MapTileFacade.Factory _mapTileFacadeFactory;
    private readonly ReactiveDictionary<Vector2Int, MapTileFacade> _instantiatedTileFacades = new();
    private readonly ReactiveProperty<bool> _isStartPlacementDoneProp = new(false);

    public MapTilesInstantiationService(MapTileTemplatesLibrary templates, MapTileFacade.Factory mapTileFacadeFactory)
    {
        _templates = templates;
        _mapTileFacadeFactory = mapTileFacadeFactory;
    }

    public void Instantiate(CellModel cell, bool isCreatedOnInit)
    {
        var template = _templates.Get(cell.TileId!);
        var parameters = new MapTileFacadeCreationParameters(cell.TileId, cell.MapAreaId, cell.Coordinate, isCreatedOnInit, cell.Experience,
            cell.MapZoneLockerModel.IsLockerSet, cell.GeneratorSpawnerModel.SpawnerId, cell.MapZoneLockerModel);
        var facade = _mapTileFacadeFactory.Create(template, MapInstantiator.CalculateInstantiatePosition(cell.Coordinate), parameters);
        _instantiatedTileFacades.Add(cell.Coordinate, facade);
    }

    /// <summary>
    /// True once every tile found unlocked at the scene's start is placed, and with them what they carry (buildings,
    /// customer spawners); what needs the scene's starting state waits for it instead of relying on the layout's order.
    /// </summary>
    public ReadOnlyReactiveProperty<bool> IsStartPlacementDoneProp => _isStartPlacementDoneProp;

    /// <summary>Marks the start placement done; called once the tiles unlocked at the start are placed.</summary>
    public void CompleteStartPlacement() => _isStartPlacementDoneProp.Value = true;

    /// <summary>True once the start placement is done (at once if it is), false when the service ends first.</summary>
    public Task<bool> TryWaitForStartPlacementAsync(CancellationToken ct) => _isStartPlacementDoneProp.WaitForAsync(done => done, ct);

    public bool IsInstantiated(Vector2Int coordinate) => _instantiatedTileFacades.ContainsKey(coordinate);

    public Task<bool> TryWaitForInstantiationAsync(Vector2Int coordinate, CancellationToken ct)
    {
        if (IsInstantiated(coordinate)) return Task.FromResult(true);
        return _instantiatedTileFacades.ObserveAdd().WaitForAsync(added => added.Key == coordinate, ct);
    }

    public T GetComponentInTileChildren<T>(Vector2Int coordinate) where T : Component
    {
        if (!_instantiatedTileFacades.TryGetValue(coordinate, out var facade)) throw new KeyNotFoundException($"No tile at {coordinate}");
        return facade.GetComponentInChildren<T>()!;
    }

    public void Dispose()
    {
        _instantiatedTileFacades.Dispose();
        _isStartPlacementDoneProp.Dispose();
    }
}
