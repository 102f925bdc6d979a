using Brindlewick.Saltmere.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Buildings.Shops.Data;

/// <summary>The shop the gameplay scene places by itself on its cell, until the map builds building tiles.</summary>
public sealed class StartShopData
{
    /// <summary>Which shop kind stands there.</summary>
    [JsonProperty] private BuildingKind? _buildingKind;
    /// <summary>The tile id its record is keyed by.</summary>
    [JsonProperty] private TileId? _tileId;
    /// <summary>The cell it stands on (column).</summary>
    [JsonProperty] private int _cellX;
    /// <summary>The cell it stands on (row).</summary>
    [JsonProperty] private int _cellY;

    [JsonConstructor]
    private StartShopData() { }

    public StartShopData(BuildingKind buildingKind, TileId tileId, int cellX, int cellY)
    {
        _buildingKind = buildingKind;
        _tileId = tileId;
        _cellX = cellX;
        _cellY = cellY;
    }

    public BuildingKind? BuildingKind => _buildingKind;
    public TileId? TileId => _tileId;
    public int CellX => _cellX;
    public int CellY => _cellY;
}
