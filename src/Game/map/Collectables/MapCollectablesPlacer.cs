using System.Numerics;
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.Collectables.Map.Data;
using Brindlewick.Saltmere.Collectables.Map.Templates;
using Brindlewick.Saltmere.Gameplay.Map;

namespace Brindlewick.Saltmere.Collectables.Map;

/// <summary>Puts each chest of the map on its cell when that cell's tile is placed, at the start or when it unlocks.</summary>
public sealed class MapCollectablesPlacer : IInitializable, IDisposable
{
    private readonly MapCollectablesData _data;
    private readonly MapTilesInstantiationService _tiles;
    private readonly MapCollectable.Factory _factory;
    private readonly CancellationTokenSource _cts = new();

    public MapCollectablesPlacer(MapCollectablesData data, MapTilesInstantiationService tiles, MapCollectable.Factory factory)
    {
        _data = data;
        _tiles = tiles;
        _factory = factory;
    }

    public void Initialize()
    {
        foreach (var chest in _data.Chests) PlaceWhenTileIsThereAsync(chest, _cts.Token).Forget();
    }

    public void Dispose()
    {
        _cts.Cancel();
        _cts.Dispose();
    }

    private async Task PlaceWhenTileIsThereAsync(MapCollectablesData.Chest chest, CancellationToken ct)
    {
        if (!await _tiles.TryWaitForInstantiationAsync(chest.Cell, ct)) return;
        var position = MapInstantiator.CalculateInstantiatePosition(chest.Cell) + new Vector3(chest.OffsetX, 0f, chest.OffsetZ);
        _factory.Create(MapCollectableTemplates.BuildChest(chest), position);
    }
}
