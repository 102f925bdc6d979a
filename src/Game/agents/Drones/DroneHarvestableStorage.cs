using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Interactables;

namespace Brindlewick.Saltmere.Ai.Drones;

/// <summary>The plant a drone works on, shared by its harvest tasks; it stays until the next choice replaces it.</summary>
public sealed class DroneHarvestableStorage : Component
{
    public IHarvestable? Harvestable { get; set; }
}
