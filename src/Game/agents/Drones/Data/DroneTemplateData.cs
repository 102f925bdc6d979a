using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Ai.Drones.Data;

/// <summary>The drone template's tuning: how far from home it looks for plants, and how fast it flies.</summary>
public sealed class DroneTemplateData
{
    /// <summary>Radius in world units around home in which drones look for plants.</summary>
    [JsonProperty] private int _preferredReserveKindDistance = 1;
    /// <summary>Flying speed in units per second, over the navigation mesh and off it.</summary>
    [JsonProperty] private float _speed = 3f;
    /// <summary>The navigation agent type drones fly over.</summary>
    [JsonProperty] private string _agentTypeName = "Humanoid";

    public int PreferredReserveKindDistance { get => _preferredReserveKindDistance; init => _preferredReserveKindDistance = value; }
    public float Speed { get => _speed; init => _speed = value; }
    public string AgentTypeName { get => _agentTypeName; init => _agentTypeName = value; }
}
