using Brindlewick.Engine.Mathematics;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Droppables.Data;

/// <summary>The spots of the map that each keep one droppable of their group, standing with their cell's tile.</summary>
public sealed class DroppableSpawnersData
{
    [JsonProperty] private List<Spot> _spawners = [];

    [JsonConstructor]
    private DroppableSpawnersData() { }

    public DroppableSpawnersData(params Spot[] spawners) => _spawners = [.. spawners];

    public IReadOnlyList<Spot> Spawners => _spawners;

    /// <summary>One spot.</summary>
    public sealed class Spot
    {
        /// <summary>The group the spot drops.</summary>
        [JsonProperty] private DroppablesGroupId? _droppablesGroupId;
        /// <summary>The cell it stands on; it appears once that cell's tile is placed.</summary>
        [JsonProperty] private int _cellX;
        [JsonProperty] private int _cellY;
        /// <summary>World units from the cell's centre.</summary>
        [JsonProperty] private float _offsetX;
        [JsonProperty] private float _offsetZ;

        [JsonConstructor]
        private Spot() { }

        public Spot(DroppablesGroupId groupId, Vector2Int cell, float offsetX, float offsetZ)
        {
            _droppablesGroupId = groupId;
            _cellX = cell.X;
            _cellY = cell.Y;
            _offsetX = offsetX;
            _offsetZ = offsetZ;
        }

        public DroppablesGroupId? DroppablesGroupId => _droppablesGroupId;
        public Vector2Int Cell => new(_cellX, _cellY);
        public float OffsetX => _offsetX;
        public float OffsetZ => _offsetZ;
    }
}
