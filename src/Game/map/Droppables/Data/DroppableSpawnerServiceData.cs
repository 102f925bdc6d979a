using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Droppables.Data;

/// <summary>What the spawner service drops near the player, and how far ahead.</summary>
public sealed class DroppableSpawnerServiceData
{
    /// <summary>The group the service drops.</summary>
    [JsonProperty] private DroppablesGroupId? _droppablesGroupId;
    /// <summary>World units from the player to the drop spot.</summary>
    [JsonProperty] private float _radius = 6f;
    /// <summary>Only the spot straight ahead is tried.</summary>
    [JsonProperty] private bool _forwardOnly;

    [JsonConstructor]
    private DroppableSpawnerServiceData() { }

    public DroppableSpawnerServiceData(DroppablesGroupId droppablesGroupId, float radius, bool forwardOnly)
    {
        _droppablesGroupId = droppablesGroupId;
        _radius = radius;
        _forwardOnly = forwardOnly;
    }

    public DroppablesGroupId? DroppablesGroupId => _droppablesGroupId;
    public float Radius => _radius;
    public bool ForwardOnly => _forwardOnly;
}
