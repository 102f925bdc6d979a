using System.Numerics;
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Ai.Customers.Data;
using Brindlewick.Saltmere.Ai.Customers.Interactables.Templates;
using Brindlewick.Saltmere.Gameplay.Map;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>Puts each attraction of the map on its cell when that cell's tile is placed, at the start or when it unlocks.</summary>
public sealed class CustomerAttractionsPlacer : IInitializable, IDisposable
{
    private readonly CustomerAttractionsData _data;
    private readonly MapTilesInstantiationService _tiles;
    private readonly Scope _scope;
    private readonly CancellationTokenSource _cts = new();

    public CustomerAttractionsPlacer(CustomerAttractionsData data, MapTilesInstantiationService tiles, Scope scope)
    {
        _data = data;
        _tiles = tiles;
        _scope = scope;
    }

    public void Initialize()
    {
        foreach (var attraction in _data.Attractions) PlaceWhenTileIsThereAsync(attraction, _cts.Token).Forget();
    }

    public void Dispose()
    {
        _cts.Cancel();
        _cts.Dispose();
    }

    private async Task PlaceWhenTileIsThereAsync(CustomerAttractionsData.Attraction row, CancellationToken ct)
    {
        if (!await _tiles.TryWaitForInstantiationAsync(row.Cell, ct)) return;
        // Beside the tile rather than in it: it stands still while the tile grows in, so it can be drawn as static ground.
        var parent = _tiles.GetComponentInTileChildren<MapTileFacade>(row.Cell).Transform.Parent;
        var position = MapInstantiator.CalculateInstantiatePosition(row.Cell) + new Vector3(row.OffsetX, 0f, row.OffsetZ);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, row.Yaw * MathF.PI / 180f);
        var attraction = _scope.InstantiateTemplate(CustomerAttractionTemplates.Build(row), position, rotation, parent);
        attraction.SetActive(true);
    }
}
