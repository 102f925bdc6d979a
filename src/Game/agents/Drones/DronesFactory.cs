using Brindlewick.Engine.Composition;

namespace Brindlewick.Saltmere.Ai.Drones;

/// <summary>Makes a drone from its template, placed and injected in the gameplay scope; its home is where it is made.</summary>
public sealed class DronesFactory : PlaceholderFactory<DroneParams, Drone>;
