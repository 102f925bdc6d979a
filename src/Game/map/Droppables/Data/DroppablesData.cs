using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Droppables.Data;

/// <summary>Every droppable group of the game.</summary>
public sealed class DroppablesData
{
    [JsonProperty] private List<DroppablesGroupData> _groups = [];

    [JsonConstructor]
    private DroppablesData() { }

    public DroppablesData(params DroppablesGroupData[] groups) => _groups = [.. groups];

    public IReadOnlyList<DroppablesGroupData> Groups => _groups;

    public bool ContainsGroup(DroppablesGroupId groupId) => _groups.Any(g => groupId.Equals(g.GroupId));

    /// <summary>The first group with the id; an id no group carries is a fault of the caller's data.</summary>
    public DroppablesGroupData GetGroup(DroppablesGroupId groupId) =>
        _groups.FirstOrDefault(g => groupId.Equals(g.GroupId))
        ?? throw new KeyNotFoundException($"No droppable group {groupId}");
}
