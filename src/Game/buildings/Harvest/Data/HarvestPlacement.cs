using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Interactables.Data;

/// <summary>One plant, pond or planted tile on a map cell: the template and where on the cell (east and north of its centre) it stands.</summary>
public sealed class HarvestPlacement
{
    /// <summary>The cell's x.</summary>
    [JsonProperty] private int _cellX;
    /// <summary>The cell's y.</summary>
    [JsonProperty] private int _cellY;
    /// <summary>A harvest template ("Plants/Tree", or a whole tile's "Plants/Wheat").</summary>
    [JsonProperty] private string _template = "";
    /// <summary>Units east of the cell's centre.</summary>
    [JsonProperty] private float _offsetX;
    /// <summary>Units north of the cell's centre.</summary>
    [JsonProperty] private float _offsetZ;
    /// <summary>Turn about the vertical axis, degrees.</summary>
    [JsonProperty] private float _yaw;

    [JsonConstructor]
    private HarvestPlacement() { }

    public HarvestPlacement(int cellX, int cellY, string template, float offsetX = 0f, float offsetZ = 0f, float yaw = 0f)
    {
        _cellX = cellX;
        _cellY = cellY;
        _template = template;
        _offsetX = offsetX;
        _offsetZ = offsetZ;
        _yaw = yaw;
    }

    public int CellX => _cellX;
    public int CellY => _cellY;
    public string Template => _template;
    public float OffsetX => _offsetX;
    public float OffsetZ => _offsetZ;
    public float Yaw => _yaw;
}
