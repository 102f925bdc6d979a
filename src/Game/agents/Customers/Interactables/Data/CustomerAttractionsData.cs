using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Ai.Customers.Data;

/// <summary>The attractions of the map: each stands on a cell, appears with its tile and takes served customers for a while.</summary>
public sealed class CustomerAttractionsData
{
    [JsonProperty] private List<Attraction> _attractions = [];

    [JsonConstructor]
    private CustomerAttractionsData() { }

    public CustomerAttractionsData(params Attraction[] attractions) => _attractions = [.. attractions];

    public IReadOnlyList<Attraction> Attractions => _attractions;

    /// <summary>One attraction.</summary>
    public sealed class Attraction
    {
        /// <summary>The attraction template ("Attractions/Bench").</summary>
        [JsonProperty] private string _template = "";
        /// <summary>The cell it stands on.</summary>
        [JsonProperty] private int _cellX;
        [JsonProperty] private int _cellY;
        /// <summary>World units from the cell's centre.</summary>
        [JsonProperty] private float _offsetX;
        [JsonProperty] private float _offsetZ;
        /// <summary>Degrees about the vertical axis.</summary>
        [JsonProperty] private float _yaw;
        /// <summary>The ticket it asks for (a map-area shop's product); none takes the customers without one.</summary>
        [JsonProperty] private ProductId? _mapAreaTicket;
        /// <summary>Shortest and longest stay, in seconds.</summary>
        [JsonProperty] private float _idleDurationMin = 3f;
        [JsonProperty] private float _idleDurationMax = 5f;

        [JsonConstructor]
        private Attraction() { }

        public Attraction(string template, Vector2Int cell, float offsetX, float offsetZ, float yaw, ProductId? mapAreaTicket,
            float idleDurationMin, float idleDurationMax)
        {
            _template = template;
            _cellX = cell.X;
            _cellY = cell.Y;
            _offsetX = offsetX;
            _offsetZ = offsetZ;
            _yaw = yaw;
            _mapAreaTicket = mapAreaTicket;
            _idleDurationMin = idleDurationMin;
            _idleDurationMax = idleDurationMax;
        }

        public string Template => _template;
        public Vector2Int Cell => new(_cellX, _cellY);
        public float OffsetX => _offsetX;
        public float OffsetZ => _offsetZ;
        public float Yaw => _yaw;
        public ProductId? MapAreaTicket => _mapAreaTicket;
        public float IdleDurationMin => _idleDurationMin;
        public float IdleDurationMax => _idleDurationMax;
    }
}
