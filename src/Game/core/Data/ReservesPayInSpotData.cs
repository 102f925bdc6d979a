using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Data;

/// <summary>The pay-in spot of the gameplay scene: what it takes, how much, and on which cell.</summary>
public sealed class ReservesPayInSpotData
{
    /// <summary>The reserve kind the spot takes.</summary>
    [JsonProperty] private ReserveKind? _reserveKind;
    /// <summary>How much the spot takes in all; above 0.</summary>
    [JsonProperty] private int _amount;
    /// <summary>The cell the spot stands on (column).</summary>
    [JsonProperty] private int _cellX;
    /// <summary>The cell the spot stands on (row).</summary>
    [JsonProperty] private int _cellY;

    [JsonConstructor]
    private ReservesPayInSpotData() { }

    public ReservesPayInSpotData(ReserveKind reserveKind, int amount, int cellX, int cellY)
    {
        _reserveKind = reserveKind;
        _amount = amount;
        _cellX = cellX;
        _cellY = cellY;
    }

    public ReserveKind? ReserveKind => _reserveKind;
    public int Amount => _amount;
    public int CellX => _cellX;
    public int CellY => _cellY;
}
