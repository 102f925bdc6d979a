using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Data;

/// <summary>The customer spawner standing on a cell, or none.</summary>
public sealed class GeneratorSpawnerModel
{
    [JsonProperty] private string? _spawnerId;

    public GeneratorSpawnerModel() { }

    public GeneratorSpawnerModel(string? spawnerId) => _spawnerId = spawnerId;

    /// <summary>GUID text of the spawner's id; none when the cell has no spawner.</summary>
    public string? SpawnerId => _spawnerId;

    /// <summary>The part of a cell that has none, shared by every such cell.</summary>
    public static GeneratorSpawnerModel Empty { get; } = CreateEmpty();

    public static GeneratorSpawnerModel CreateEmpty() => new(null);
}
