using Brindlewick.Saltmere.Interactables.Triggers;

namespace Brindlewick.Saltmere.Buildings.Barns;

/// <summary>Makes a drone from its parameters; the drones' factory implements it for the barn's spawn zones.</summary>
public interface IDronesFactory
{
    IDrone Create(DroneParams parameters);
}
