using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Data;

/// <summary>One player vehicle, or the "no vehicle" entry.</summary>
public sealed class PlayerCharacterVehicleData
{
    /// <summary>This entry means no vehicle.</summary>
    [JsonProperty] private bool _empty;
    /// <summary>Riding it switches to the expanded walk colliders.</summary>
    [JsonProperty] private bool _shouldExpandMapWalkColliders;
    /// <summary>The vehicle.</summary>
    [JsonProperty] private PlayerCharacterVehicleId? _id;
    /// <summary>Name of the vehicle template built by the player's template builders.</summary>
    [JsonProperty] private string _template = "";
    /// <summary>Move speed while riding it.</summary>
    [JsonProperty] private float _moveSpeed;
    /// <summary>Hit points per second its vacuum takes from each plant or fish school in its reach; 0 for a vehicle without one.</summary>
    [JsonProperty] private float _vacuumableHpPerSecond;

    [JsonConstructor]
    private PlayerCharacterVehicleData() { }

    public PlayerCharacterVehicleData(PlayerCharacterVehicleId? id, bool empty = false, string template = "",
        float moveSpeed = 0, bool shouldExpandMapWalkColliders = false, float vacuumableHpPerSecond = 0)
    {
        _id = id;
        _empty = empty;
        _template = template;
        _moveSpeed = moveSpeed;
        _shouldExpandMapWalkColliders = shouldExpandMapWalkColliders;
        _vacuumableHpPerSecond = vacuumableHpPerSecond;
    }

    public bool Empty => _empty;
    public bool ShouldExpandMapWalkColliders => _shouldExpandMapWalkColliders;
    public PlayerCharacterVehicleId? Id => _id;
    public string VehicleTemplate => _template;
    public float MoveSpeed => _moveSpeed;
    public float VacuumableHpPerSecond => _vacuumableHpPerSecond;
}
