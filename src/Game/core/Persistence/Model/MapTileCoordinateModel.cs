using Brindlewick.Engine.Mathematics;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>Key of a map-tile record: the cell coordinate.</summary>
public sealed class MapTileCoordinateModel : ModelBase, IKeyModel<Vector2Int>
{
    public Vector2Int Coordinate { get; set; }

    [JsonIgnore]
    public Vector2Int Key { get => Coordinate; set => Coordinate = value; }
}
