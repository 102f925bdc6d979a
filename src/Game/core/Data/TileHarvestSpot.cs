using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Data;

/// <summary>One plant or fish school a tile kind holds: its harvest template and where on the tile it stands.</summary>
public sealed class TileHarvestSpot
{
    /// <summary>A single harvest template ("Plants/Tree", "Plants/Bush", "Plants/Crop", "Water/Pond", "Water/FishSchool").</summary>
    [JsonProperty] private string _template = "";
    /// <summary>Units east of the tile's centre.</summary>
    [JsonProperty] private float _offsetX;
    /// <summary>Units north of the tile's centre.</summary>
    [JsonProperty] private float _offsetZ;
    /// <summary>Turn about the vertical axis, degrees.</summary>
    [JsonProperty] private float _yaw;

    [JsonConstructor]
    private TileHarvestSpot() { }

    public TileHarvestSpot(string template, float offsetX = 0f, float offsetZ = 0f, float yaw = 0f)
    {
        _template = template;
        _offsetX = offsetX;
        _offsetZ = offsetZ;
        _yaw = yaw;
    }

    public string Template => _template;
    public float OffsetX => _offsetX;
    public float OffsetZ => _offsetZ;
    public float Yaw => _yaw;
}
