using System.Numerics;
using Brindlewick.Engine.Physics;

namespace Brindlewick.Utils.HitTesting;

/// <summary>One hit of a hit test: the collider, its distance from the ray origin and the point of impact.</summary>
public readonly record struct HitTestResult(Collider Collider, float DistanceToCollider, Vector3 ImpactPoint);
