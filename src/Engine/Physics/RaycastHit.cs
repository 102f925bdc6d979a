using System.Numerics;

namespace Brindlewick.Engine.Physics;

/// <summary>Where a ray met a collider: the collider, the point, the surface normal there and the distance.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
