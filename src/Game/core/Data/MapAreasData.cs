using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Data;

/// <summary>Titles of the map areas. A row without an area is ignored by every lookup.</summary>
public sealed class MapAreasData
{
    [JsonProperty] private Binding[] _bindings = [];

    [JsonConstructor]
    private MapAreasData() { }

    public MapAreasData(params Binding[] bindings) => _bindings = bindings;

    public IReadOnlyList<Binding> Bindings => _bindings;

    public bool ContainsId(string mapAreaId) => ValidRows.Any(b => IdMatch.ByText(b.MapArea, mapAreaId));

    public bool ContainsId(MapAreaId mapAreaId) => ValidRows.Any(b => IdMatch.ById(b.MapArea, mapAreaId));

    public MapAreaId GetScriptableId(string mapAreaId) => ValidRows.Single(b => IdMatch.ByText(b.MapArea, mapAreaId)).MapArea!;

    public string GetTitle(MapAreaId mapAreaId) =>
        ValidRows.Single(b => IdMatch.ByText(b.MapArea, mapAreaId.ToString())).Title;

    public IEnumerable<MapAreaId> EnumerateValidMapAreaIds() => ValidRows.Select(b => b.MapArea!);

    private IEnumerable<Binding> ValidRows => _bindings.Where(b => b.MapArea is not null);

    /// <summary>One map area and its title.</summary>
    public sealed class Binding
    {
        /// <summary>The area; a row without one does not count.</summary>
        [JsonProperty] private MapAreaId? _mapArea;
        /// <summary>The area's title shown to the player.</summary>
        [JsonProperty] private string _title = "";

        [JsonConstructor]
        private Binding() { }

        public Binding(MapAreaId? mapArea, string title = "")
        {
            _mapArea = mapArea;
            _title = title;
        }

        public MapAreaId? MapArea => _mapArea;
        public string Title => _title;
    }
}
