/*
 * Stores a cell as two serialized integers and builds the vector on each read; a coordinate absent
 * from the JSON stays 0.
 */
using Brindlewick.Engine.Mathematics;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Cheats;

/// <summary>A map cell coordinate, as designer data.</summary>
public sealed class CheatsSceneCell
{
    [JsonProperty] private int _x;
    [JsonProperty] private int _y;

    [JsonConstructor]
    private CheatsSceneCell() { }

    public CheatsSceneCell(int x, int y) => (_x, _y) = (x, y);

    public Vector2Int Coordinate => new(_x, _y);
}
