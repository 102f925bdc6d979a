using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Data;

/// <summary>Readable names of the building kinds; the name is also the placement text of a shop's earnings.</summary>
public sealed class BuildingKindsData
{
    [JsonProperty] private Binding[] _bindings = [];

    [JsonConstructor]
    private BuildingKindsData() { }

    public BuildingKindsData(params Binding[] bindings) => _bindings = bindings;

    public IReadOnlyList<Binding> Bindings => _bindings;

    // Asked at every drone's unload and every shop's earning: a loop, not a query with a closure each time.
    public string GetReadableName(BuildingKind buildingKind)
    {
        foreach (var binding in _bindings)
        {
            if (IdMatch.ById(binding.BuildingKind, buildingKind)) return binding.ReadableName;
        }
        throw new InvalidOperationException("Sequence contains no matching element");
    }

    /// <summary>One building kind and its name.</summary>
    public sealed class Binding
    {
        /// <summary>The building kind this row names.</summary>
        [JsonProperty] private BuildingKind? _buildingKind;
        /// <summary>Its readable name.</summary>
        [JsonProperty] private string _readableName = "";

        [JsonConstructor]
        private Binding() { }

        public Binding(BuildingKind? buildingKind, string readableName = "")
        {
            _buildingKind = buildingKind;
            _readableName = readableName;
        }

        public BuildingKind? BuildingKind => _buildingKind;
        public string ReadableName => _readableName;
    }
}
