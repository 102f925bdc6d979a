using Brindlewick.Engine.Mathematics;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Data;

/// <summary>The shop drone offered on a shop cell: its configuration, the cell it belongs to and its price.</summary>
public sealed class ShopDroneSpawnerModel
{
    [JsonProperty] private string? _configId;
    [JsonProperty] private Vector2Int _tileCoordinate;
    [JsonProperty] private string? _reserveKindStr;
    [JsonProperty] private int _reserveAmount;

    public ShopDroneSpawnerModel() { }

    public ShopDroneSpawnerModel(string? configId, Vector2Int tileCoordinate, string? reserveKindStr, int reserveAmount)
    {
        _configId = configId;
        _tileCoordinate = tileCoordinate;
        _reserveKindStr = reserveKindStr;
        _reserveAmount = reserveAmount;
    }

    public string? ConfigId => _configId;
    public Vector2Int TileCoordinate => _tileCoordinate;
    public string? ReserveKindStr => _reserveKindStr;
    public int ReserveAmount => _reserveAmount;

    /// <summary>A drone is offered when a configuration is named.</summary>
    public bool IsSpawnerSet => !string.IsNullOrEmpty(_configId);

    /// <summary>The part of a cell that has none, shared by every such cell.</summary>
    public static ShopDroneSpawnerModel Empty { get; } = CreateEmpty();

    public static ShopDroneSpawnerModel CreateEmpty() => new(null, Vector2Int.Zero, null, 0);
}
