using Brindlewick.Saltmere.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Map.Guides;

/// <summary>The map guides placed on the map, and those that start hidden until a feature shows them.</summary>
public sealed class MapGuidesData
{
    [JsonProperty] private List<Guide> _guides = [];
    [JsonProperty] private List<MapGuideId> _hiddenByDefaultMapGuideIds = [];

    [JsonConstructor]
    private MapGuidesData() { }

    public MapGuidesData(IEnumerable<Guide> guides, IEnumerable<MapGuideId> hiddenByDefaultMapGuideIds)
    {
        _guides = [.. guides];
        _hiddenByDefaultMapGuideIds = [.. hiddenByDefaultMapGuideIds];
    }

    public IReadOnlyList<Guide> Guides => _guides;
    public IReadOnlyList<MapGuideId> HiddenByDefaultMapGuideIds => _hiddenByDefaultMapGuideIds;

    /// <summary>One guide: an arrow standing over a cell.</summary>
    public sealed class Guide
    {
        /// <summary>The guide's id, by which features show and hide it.</summary>
        [JsonProperty] private MapGuideId? _id;
        /// <summary>The cell it points at.</summary>
        [JsonProperty] private int _cellX;
        [JsonProperty] private int _cellY;

        [JsonConstructor]
        private Guide() { }

        public Guide(MapGuideId id, int cellX, int cellY)
        {
            _id = id;
            _cellX = cellX;
            _cellY = cellY;
        }

        public MapGuideId? Id => _id;
        public int CellX => _cellX;
        public int CellY => _cellY;
    }
}
