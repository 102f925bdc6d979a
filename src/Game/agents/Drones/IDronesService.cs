using Brindlewick.Saltmere.Ai.Drones;

namespace Brindlewick.Saltmere.Gameplay.Drones;

/// <summary>The registry of live drones: each registers while it is enabled.</summary>
public interface IDronesService
{
    /// <summary>Adds a drone; one already listed is ignored.</summary>
    void Register(Drone drone);

    /// <summary>Removes a drone; one not listed is ignored.</summary>
    void Unregister(Drone drone);
}
