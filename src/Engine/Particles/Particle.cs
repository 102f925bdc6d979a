using System.Numerics;
using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Engine.Particles;

/// <summary>One live particle. Positions and velocities are in the system's simulation space (local or world).</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float StartLifetime;
    public float RemainingLifetime;
    public float StartSize;
    public Color StartColor;

    /// <summary>Which trigger volumes the particle is inside, one bit per volume.</summary>
    internal uint InsideMask;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float NormalizedAge => StartLifetime > 0f ? Math.Clamp(1f - RemainingLifetime / StartLifetime, 0f, 1f) : 1f;
}
