using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Data;
using R3;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>What each cell has been paid and still costs, in the tile currency.</summary>
public interface IMapTileReservesConsumptionService
{
    /// <summary>The reserve kind cells are paid in.</summary>
    ReserveKind ReserveKind { get; }

    /// <summary>The amount still to pay for the cell, never below 0; the same property on every request.</summary>
    ReadOnlyReactiveProperty<int> GetReserveAmountToBeConsumedProp(Vector2Int tileCoordinate);

    /// <summary>Books a payment to the cell, in memory and in its saved record.</summary>
    void ConsumeReserveAmount(Vector2Int tileCoordinate, int amount);
}
