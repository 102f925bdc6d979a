using Brindlewick.Engine.Mathematics;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Data;

/// <summary>The cleaned map layout: its size and its cells ordered by y, then x. Built once, never changed.</summary>
public sealed class MapModel
{
    [JsonProperty] private Vector2Int _mapSize;
    [JsonProperty] private CellModel[]? _cellModels;

    public MapModel() { }

    public MapModel(Vector2Int mapSize, IEnumerable<CellModel> cells)
    {
        _mapSize = mapSize;
        _cellModels = [.. cells.OrderBy(c => c.Coordinate.Y).ThenBy(c => c.Coordinate.X)];
    }

    public Vector2Int MapSize => _mapSize;

    public IReadOnlyList<CellModel> CellModels => _cellModels ?? [];

    /// <summary>The cells as read from a document, none when it has no cell array.</summary>
    internal CellModel[]? RawCells => _cellModels;
}
