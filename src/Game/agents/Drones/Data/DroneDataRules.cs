using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Ai.Drones.Data;

/// <summary>What every drone configuration must hold, wherever it is set: a barn's zones or a shop's drone.</summary>
public static class DroneDataRules
{
    /// <summary>The first problem of <paramref name="drone"/>, or none.</summary>
    public static string? Problem(DroneData drone) =>
        drone.ReserveKindToHarvest is null ? "the drone harvests no reserve kind"
        : drone.Capacity < 1 ? "the drone's capacity is below 1"
        : drone.CapacityFillSeconds < 1 ? "the drone's fill time must be at least 1 second"
        : drone.ConversionRatio < 0f ? "the drone's conversion ratio must not be negative"
        : drone.ChopFeedbackCooldown < 0f ? "the drone's harvest feedback cooldown must not be negative"
        : drone.HarvestDelay < 0f ? "the drone's harvest delay must not be negative"
        : null;

    /// <summary>The first problem of the drone template's tuning, with its field, or none.</summary>
    public static (string, string)? Problem(DroneTemplateData data) =>
        data.PreferredReserveKindDistance < 0 ? ("_preferredReserveKindDistance", "the search radius must not be negative")
        : !(data.Speed > 0f) ? ("_speed", "the speed must be positive")
        : data.AgentTypeName.Length == 0 ? ("_agentTypeName", "the drone names no navigation agent type")
        : null;
}
