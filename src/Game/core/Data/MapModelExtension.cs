using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Saltmere.Data;

/// <summary>The clean-up of a layout as read and the cell lookups every reader of the map uses.</summary>
public static partial class MapModelExtension
{
    public static bool IsCellBoundToCoordinate(this MapModel model, Vector2Int coordinate) =>
        TryGetCellBoundToCoordinate(model.MapSize, model.CellModels, coordinate, out _);

    // Indexed loops: a foreach over the list's interface would box its enumerator at every lookup.
    public static CellModel GetCellModel(this MapModel model, Vector2Int coordinate)
    {
        var cells = model.CellModels;
        for (var i = 0; i < cells.Count; i++)
        {
            if (cells[i].Coordinate == coordinate) return cells[i];
        }
        throw new KeyNotFoundException($"Can't find cell model at {coordinate}");
    }

    /// <summary>The cells around <paramref name="origin"/>, x offsets outer and y offsets inner, from −radius to +radius.</summary>
    public static List<CellModel> GetCellsInRadius(this MapModel model, Vector2Int origin, int radius)
    {
        var cells = new List<CellModel>();
        for (var dx = -radius; dx <= radius; dx++)
        {
            for (var dy = -radius; dy <= radius; dy++)
            {
                if (TryGetCellBoundToCoordinate(model.MapSize, model.CellModels, origin + new Vector2Int(dx, dy), out var cell)) cells.Add(cell!);
            }
        }
        return cells;
    }

    public static void AssertBoundToCellCoordinate(this MapModel model, Vector2Int coordinate)
    {
        if (!model.IsCellBoundToCoordinate(coordinate))
        {
            throw new ArgumentOutOfRangeException(nameof(coordinate), coordinate, $"Requested coordinate is out of bounds {model.MapSize}");
        }
    }

    private static bool TryGetCellBoundToCoordinate(Vector2Int size, IReadOnlyList<CellModel> cells, Vector2Int coordinate, out CellModel? found)
    {
        found = null;
        if (coordinate.X < 0 || coordinate.Y < 0 || coordinate.X >= size.X || coordinate.Y >= size.Y) return false;
        for (var i = 0; i < cells.Count; i++)
        {
            if (cells[i].Coordinate != coordinate) continue;
            found = cells[i];
            return true;
        }
        return false;
    }
}
