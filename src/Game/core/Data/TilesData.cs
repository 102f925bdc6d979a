using Brindlewick.Saltmere.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Data;

/// <summary>The tile kinds of the map and the template placed for each. A binding without a tile id never matches.</summary>
public sealed class TilesData
{
    [JsonProperty] private Binding[] _bindings = [];

    [JsonConstructor]
    private TilesData() { }

    public TilesData(params Binding[] bindings) => _bindings = bindings;

    public IReadOnlyList<Binding> Bindings => _bindings;

    public bool ContainsTileId(string tileId) => ValidRows.Any(b => IdMatch.ByText(b.TileId, tileId));

    public bool ContainsTileId(TileId tileId) => ValidRows.Any(b => IdMatch.ById(b.TileId, tileId));

    public string GetTileTemplate(string tileId) => Row(tileId).TileTemplate;

    public TileId GetScriptableTileId(string tileId) => Row(tileId).TileId!;

    /// <summary>The row of a tile id's GUID text (the same single valid row the template lookup takes).</summary>
    public Binding GetBinding(string tileId) => Row(tileId);

    private Binding Row(string tileId) => ValidRows.Single(b => IdMatch.ByText(b.TileId, tileId));

    private IEnumerable<Binding> ValidRows => _bindings.Where(b => b.TileId is not null);

    /// <summary>One tile kind.</summary>
    public sealed class Binding
    {
        /// <summary>The tile kind; a binding without one is ignored.</summary>
        [JsonProperty] private TileId? _tileId;
        /// <summary>Name of the tile template built by the map's template builders.</summary>
        [JsonProperty] private string _tileTemplate = "";
        /// <summary>The building standing on the tile, if any; building records are keyed by the tile id.</summary>
        [JsonProperty] private BuildingKind? _buildingKind;
        /// <summary>The plants and fish schools the tile holds, placed with it and gone with it.</summary>
        [JsonProperty] private TileHarvestSpot[] _harvest = [];

        [JsonConstructor]
        private Binding() { }

        public Binding(TileId? tileId, string tileTemplate = "", BuildingKind? buildingKind = null, TileHarvestSpot[]? harvest = null)
        {
            _tileId = tileId;
            _tileTemplate = tileTemplate;
            _buildingKind = buildingKind;
            _harvest = harvest ?? [];
        }

        public TileId? TileId => _tileId;
        public string TileTemplate => _tileTemplate;
        public BuildingKind? BuildingKind => _buildingKind;
        public IReadOnlyList<TileHarvestSpot> Harvest => _harvest;
    }
}
