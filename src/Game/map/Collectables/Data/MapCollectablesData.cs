using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Collectables.Map.Data;

/// <summary>The one-time chests of the map: each stands on a cell, appears with its tile and pays a reserve once.</summary>
public sealed class MapCollectablesData
{
    [JsonProperty] private List<Chest> _chests = [];

    [JsonConstructor]
    private MapCollectablesData() { }

    public MapCollectablesData(params Chest[] chests) => _chests = [.. chests];

    public IReadOnlyList<Chest> Chests => _chests;

    /// <summary>One chest.</summary>
    public sealed class Chest
    {
        /// <summary>Its id; keys the record that remembers it was opened.</summary>
        [JsonProperty] private MapCollectableId? _id;
        /// <summary>The cell it stands on.</summary>
        [JsonProperty] private int _cellX;
        [JsonProperty] private int _cellY;
        /// <summary>World units from the cell's centre.</summary>
        [JsonProperty] private float _offsetX;
        [JsonProperty] private float _offsetZ;
        /// <summary>The kind it pays.</summary>
        [JsonProperty] private ReserveKind? _reserveKind;
        /// <summary>How much it pays.</summary>
        [JsonProperty] private int _amount;

        [JsonConstructor]
        private Chest() { }

        public Chest(MapCollectableId id, Vector2Int cell, float offsetX, float offsetZ, ReserveKind reserveKind, int amount)
        {
            _id = id;
            _cellX = cell.X;
            _cellY = cell.Y;
            _offsetX = offsetX;
            _offsetZ = offsetZ;
            _reserveKind = reserveKind;
            _amount = amount;
        }

        public MapCollectableId? Id => _id;
        public Vector2Int Cell => new(_cellX, _cellY);
        public float OffsetX => _offsetX;
        public float OffsetZ => _offsetZ;
        public ReserveKind? ReserveKind => _reserveKind;
        public int Amount => _amount;
    }
}
