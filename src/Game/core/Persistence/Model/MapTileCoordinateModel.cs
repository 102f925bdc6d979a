/*
 * Carries a grid coordinate under two names, Coordinate for the file and Key for IKeyModel; both
 * setters end in one field, and WriteSaved raises the change flag only when the value differs.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Persistence.Json;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>Key of a map-tile record: the cell coordinate.</summary>
public sealed class MapTileCoordinateModel : ModelBase, IKeyModel<Vector2Int>
{
    private Vector2Int _coordinate;

    public Vector2Int Coordinate
    {
        get => _coordinate;
        set => WriteSaved(ref _coordinate, value);
    }

    [JsonIgnore]
    public Vector2Int Key { get => Coordinate; set => Coordinate = value; }

    private protected override void WriteMembers(SaveJsonWriter writer)
    {
        writer.Name("Coordinate");
        writer.Value(_coordinate);
    }
}
