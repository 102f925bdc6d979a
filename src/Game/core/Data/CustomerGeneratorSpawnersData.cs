/*
 * Looks up customer spawner rows by id equality or by the id's GUID text, scanning the array on
 * each call; a row without an id matches neither way.
 */
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Data;

/// <summary>The customer spawners and their settings.</summary>
public sealed class CustomerGeneratorSpawnersData
{
    [JsonProperty] private Binding[] _bindings = [];

    [JsonConstructor]
    private CustomerGeneratorSpawnersData() { }

    public CustomerGeneratorSpawnersData(params Binding[] bindings) => _bindings = bindings;

    public IReadOnlyList<Binding> Bindings => _bindings;

    public bool IsValid(string str) => _bindings.Any(b => IdMatch.ByText(b.SpawnerId, str));

    /// <summary>
    /// Takes the first match and throws when there is none, so test unknown text with IsValid
    /// first. A match proves the row has an id, hence the null-forgiving operator.
    /// </summary>
    public CustomerGeneratorSpawnerId GetScriptableId(string str) => _bindings.First(b => IdMatch.ByText(b.SpawnerId, str)).SpawnerId!;

    /// <summary>
    /// Throws unless exactly one row has this id: a repeated id fails here although GetScriptableId
    /// accepts it.
    /// </summary>
    public CustomerGeneratorSpawnerData GetData(CustomerGeneratorSpawnerId spawnerId) =>
        _bindings.Single(b => IdMatch.ById(b.SpawnerId, spawnerId)).Data;

    /// <summary>One spawner and its settings.</summary>
    public sealed class Binding
    {
        /// <summary>The spawner this row describes.</summary>
        [JsonProperty] private CustomerGeneratorSpawnerId? _spawnerId;
        /// <summary>The spawner's settings.</summary>
        [JsonProperty] private CustomerGeneratorSpawnerData _data = new();

        [JsonConstructor]
        private Binding() { }

        public Binding(CustomerGeneratorSpawnerId? spawnerId, CustomerGeneratorSpawnerData data)
        {
            _spawnerId = spawnerId;
            _data = data;
        }

        public CustomerGeneratorSpawnerId? SpawnerId => _spawnerId;
        public CustomerGeneratorSpawnerData Data => _data;
    }
}
