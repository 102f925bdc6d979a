using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.Buildings.Barns;
using Brindlewick.Saltmere.Interactables.Triggers;

namespace Brindlewick.Saltmere.Ai.Drones;

/// <summary>Makes a drone from its template, placed and injected in the gameplay scope; its home is where it is made.</summary>
public sealed class DronesFactory : PlaceholderFactory<DroneParams, Drone>, IDronesFactory
{
    IDrone IDronesFactory.Create(DroneParams parameters) => Create(parameters);
}
