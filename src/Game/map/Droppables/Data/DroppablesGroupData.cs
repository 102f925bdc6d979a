using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Droppables.Data;

/// <summary>A designer-made group of droppables: when it may drop, and its items in turn.</summary>
public sealed class DroppablesGroupData
{
    /// <summary>The group's id, named by plants, spawners and the spawner service.</summary>
    [JsonProperty] private DroppablesGroupId? _groupId;
    /// <summary>Seconds of game time after the application's start before the group drops at all.</summary>
    [JsonProperty] private float _activationDelay;
    /// <summary>Seconds after a drop (or a use) before the group drops again.</summary>
    [JsonProperty] private float _cooldown;
    /// <summary>Tiles the player must have unlocked through play before the group drops.</summary>
    [JsonProperty] private int _unlockedTileCountRequired;
    /// <summary>The items, dropped in this order.</summary>
    [JsonProperty] private List<DroppableData> _items = [];

    [JsonConstructor]
    private DroppablesGroupData() { }

    public DroppablesGroupData(DroppablesGroupId groupId, float activationDelay, float cooldown, int unlockedTileCountRequired,
        params DroppableData[] items)
    {
        _groupId = groupId;
        _activationDelay = activationDelay;
        _cooldown = cooldown;
        _unlockedTileCountRequired = unlockedTileCountRequired;
        _items = [.. items];
    }

    public DroppablesGroupId? GroupId => _groupId;
    public float ActivationDelay => _activationDelay;
    public float Cooldown => _cooldown;
    public int UnlockedTileCountRequired => _unlockedTileCountRequired;
    public IReadOnlyList<DroppableData> Items => _items;

    public bool ContainsAvailable(int level) => _items.Any(item => item.RequiredLevel <= level);

    public DroppableData? GetFirst() => _items.Count == 0 ? null : _items[0];

    /// <summary>The item after the last one carrying <paramref name="droppableId"/>, wrapping to the first; the first when none carries it.</summary>
    public DroppableData? GetNext(DroppableId? droppableId)
    {
        var index = droppableId is null ? -1 : _items.FindLastIndex(item => droppableId.Equals(item.DroppableId));
        if (index < 0) return GetFirst();
        return _items[(index + 1) % _items.Count];
    }
}
