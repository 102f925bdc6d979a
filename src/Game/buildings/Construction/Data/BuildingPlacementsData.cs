using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Buildings.Construction.Data;

/// <summary>Buildings the gameplay scene places by itself near the start cells, until tiles carry them.</summary>
public sealed class BuildingPlacementsData
{
    /// <summary>One row per placed building.</summary>
    [JsonProperty] private List<Placement> _placements = new();

    public IReadOnlyList<Placement> Placements => _placements;

    /// <summary>One placed building: the tile whose row names its template and kind, its cell and a shift within it.</summary>
    public sealed class Placement
    {
        /// <summary>The building's tile: its row gives the template and the building kind, its id keys the record.</summary>
        [JsonProperty] private Brindlewick.Saltmere.Data.TileId? _tileId;
        /// <summary>The cell (column).</summary>
        [JsonProperty] private int _cellX;
        /// <summary>The cell (row).</summary>
        [JsonProperty] private int _cellY;
        /// <summary>East shift from the cell's centre, in world units.</summary>
        [JsonProperty] private float _offsetX;
        /// <summary>North shift from the cell's centre, in world units.</summary>
        [JsonProperty] private float _offsetZ;

        public Brindlewick.Saltmere.Data.TileId? TileId { get => _tileId; init => _tileId = value; }
        public int CellX { get => _cellX; init => _cellX = value; }
        public int CellY { get => _cellY; init => _cellY = value; }
        public float OffsetX { get => _offsetX; init => _offsetX = value; }
        public float OffsetZ { get => _offsetZ; init => _offsetZ = value; }
    }
}
