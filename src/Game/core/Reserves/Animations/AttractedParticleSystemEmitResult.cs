using System.Numerics;

namespace Brindlewick.Saltmere.Gameplay.ReservesAnimations;

/// <summary>Where a burst's particles were when its emit completed.</summary>
public readonly record struct AttractedParticleSystemEmitResult(Vector3 ParticlesAvgWorldPosition);
