using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Ai.Drones;

/// <summary>The root component of a delivery drone; drone triggers follow every object carrying it.</summary>
public sealed class Drone : Behaviour
{
}
