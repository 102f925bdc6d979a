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

    public bool ContainsGroup(DroppablesGroupId groupId) => Find(groupId) is not null;

    /// <summary>The first group with the id; an id no group carries is a fault of the caller's data.</summary>
    public DroppablesGroupData GetGroup(DroppablesGroupId groupId) =>
        Find(groupId) ?? throw new KeyNotFoundException($"No droppable group {groupId}");

    // Asked once a second by the spawner service, so it allocates nothing.
    private DroppablesGroupData? Find(DroppablesGroupId groupId)
    {
        for (var i = 0; i < _groups.Count; i++)
        {
            if (groupId.Equals(_groups[i].GroupId)) return _groups[i];
        }
        return null;
    }
}
