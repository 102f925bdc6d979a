namespace Brindlewick.Saltmere.Data;

/// <summary>A customer spawner and its weight among the others.</summary>
public sealed class CustomerGeneratorSpawnerPriority
{
    /// <summary>The spawner.</summary>
    public CustomerGeneratorSpawnerId? SpawnerId;
    /// <summary>Weight of this spawner.</summary>
    public int Priority;
}
