/*
 * Looks a cell up by coordinate in the map model on every call and scales its layout cost, keeping
 * no result.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>A cell's price: its layout cost times the global multiplier.</summary>
public sealed class MapTileUnlockCostService
{
    private readonly MapModel _mapModel;
    private readonly TilesUnlockCostMultiplierData _tilesUnlockCostMultiplierData;

    public MapTileUnlockCostService(MapModel mapModel, TilesUnlockCostMultiplierData tilesUnlockCostMultiplierData)
    {
        _mapModel = mapModel;
        _tilesUnlockCostMultiplierData = tilesUnlockCostMultiplierData;
    }

    public int GetUnlockCost(Vector2Int coordinate)
    {
        // Throws when no cell has this coordinate.
        var cell = _mapModel.CellModels.First(c => c.Coordinate == coordinate);
        // Halves go to the even neighbour: 2.5 becomes 2, 3.5 becomes 4.
        return (int)MathF.Round(_tilesUnlockCostMultiplierData.Multiplier * cell.UnlockCost, MidpointRounding.ToEven);
    }
}
