using System.Numerics;

namespace Brindlewick.Engine.Navigation;

/// <summary>The answer of a position query: the point found on a mesh and how far it lies from the point asked about.</summary>
public readonly record struct NavMeshHit(Vector3 Position, float Distance, int AgentTypeId);
