using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;

namespace Brindlewick.Engine.Particles;

/// <summary>A physics collider as a particle trigger volume: a point is inside while the collider is live and contains it.</summary>
public sealed class ColliderTriggerVolume(Collider collider) : IParticleTriggerVolume
{
    public Collider Collider { get; } = collider;

    public bool Contains(Vector3 worldPoint) =>
        Collider.IsAlive() && Collider.IsActiveAndEnabled && Collider.ClosestPoint(worldPoint) == worldPoint;
}
