using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Data;

/// <summary>A drone configuration: what it harvests, what it converts that into, and how it works.</summary>
public sealed class DroneData
{
    /// <summary>The kind the drone harvests; also the source kind of the conversion point it looks for.</summary>
    [JsonProperty] private ReserveKind? _reserveKindToHarvest;
    /// <summary>The destination kind of the conversion point it takes its harvest to; none: it does not convert.</summary>
    [JsonProperty] private ReserveKind? _reserveKindToConvert;
    /// <summary>Level stage from which the drone spawns.</summary>
    [JsonProperty] private int _levelRequired;
    /// <summary>Amount carried when full.</summary>
    [JsonProperty] private int _capacity = 10;
    /// <summary>Seconds between two chop feedbacks.</summary>
    [JsonProperty] private float _chopFeedbackCooldown = 1.0f;
    /// <summary>Seconds of harvesting that fill the capacity.</summary>
    [JsonProperty] private int _capacityFillSeconds;
    /// <summary>Carried amount after a conversion is the floor of this ratio times the carried amount.</summary>
    [JsonProperty] private float _conversionRatio = 0.25f;
    /// <summary>Distance within which the drone harvests.</summary>
    [JsonProperty] private float _harvestDistance = 2.0f;
    /// <summary>Seconds the drone waits before it starts harvesting.</summary>
    [JsonProperty] private float _harvestDelay;

    public ReserveKind? ReserveKindToHarvest { get => _reserveKindToHarvest; init => _reserveKindToHarvest = value; }
    public ReserveKind? ReserveKindToConvert { get => _reserveKindToConvert; init => _reserveKindToConvert = value; }
    public int LevelRequired { get => _levelRequired; init => _levelRequired = value; }
    public int Capacity { get => _capacity; init => _capacity = value; }
    public float ChopFeedbackCooldown { get => _chopFeedbackCooldown; init => _chopFeedbackCooldown = value; }
    public int CapacityFillSeconds { get => _capacityFillSeconds; init => _capacityFillSeconds = value; }
    public float ConversionRatio { get => _conversionRatio; init => _conversionRatio = value; }
    public float HarvestDistance { get => _harvestDistance; init => _harvestDistance = value; }
    public float HarvestDelay { get => _harvestDelay; init => _harvestDelay = value; }
}
