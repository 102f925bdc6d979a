using System.Numerics;
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>Puts each row of a designer list on its cell when that cell's tile is placed, at the start or when it unlocks.</summary>
public abstract class MapTilePlacer<TRow> : IInitializable, IDisposable
{
    private readonly CancellationTokenSource _cts = new();

    protected MapTilePlacer(MapTilesInstantiationService tiles) => Tiles = tiles;

    protected MapTilesInstantiationService Tiles { get; }

    protected abstract IReadOnlyList<TRow> Rows { get; }

    public void Initialize()
    {
        for (var i = 0; i < Rows.Count; i++) PlaceWhenTileIsThereAsync(Rows[i], i, _cts.Token).Forget();
    }

    public void Dispose()
    {
        _cts.Cancel();
        _cts.Dispose();
    }

    protected abstract Vector2Int CellOf(TRow row);

    /// <summary>Places the row, whose cell's tile now stands; <paramref name="index"/> is its place in <see cref="Rows"/>.</summary>
    protected abstract void Place(TRow row, int index);

    /// <summary>Where a row's offset puts it on its cell, in world space.</summary>
    protected static Vector3 PositionOn(Vector2Int cell, float offsetX, float offsetZ) =>
        MapInstantiator.CalculateInstantiatePosition(cell) + new Vector3(offsetX, 0f, offsetZ);

    /// <summary>The parent of the cell's tile: what stands beside the tile rather than in it rides none of its animations.</summary>
    protected Transform BesideTile(Vector2Int cell) => Tiles.GetComponentInTileChildren<MapTileFacade>(cell).Transform.Parent!;

    private async Task PlaceWhenTileIsThereAsync(TRow row, int index, CancellationToken ct)
    {
        if (await Tiles.TryWaitForInstantiationAsync(CellOf(row), ct)) Place(row, index);
    }
}
