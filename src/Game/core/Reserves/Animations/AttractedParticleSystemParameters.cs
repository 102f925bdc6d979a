using System.Numerics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Gameplay.ReservesAnimations;

/// <summary>One attracted burst: which pooled object, where it starts, where it flies, how many particles.</summary>
public struct AttractedParticleSystemParameters<T>
{
    /// <summary>A burst at <paramref name="sourceRoot"/> itself (or at <see cref="LocalPosition"/> under it).</summary>
    public AttractedParticleSystemParameters(T key, Transform sourceRoot, IAttractionTargetProvider attractionTargetProvider, int desiredParticlesCount)
    {
        Key = key;
        SourceRoot = sourceRoot;
        WorldPosition = null;
        AttractionTargetProvider = attractionTargetProvider;
        DesiredParticlesCount = desiredParticlesCount;
        LifetimeAdvance = 0f;
        LocalPosition = Vector3.Zero;
    }

    /// <summary>A burst placed at a world point while it hangs under <paramref name="sourceRoot"/>.</summary>
    public AttractedParticleSystemParameters(T key, Transform sourceRoot, Vector3 worldPosition, IAttractionTargetProvider attractionTargetProvider, int desiredParticlesCount)
        : this(key, sourceRoot, attractionTargetProvider, desiredParticlesCount) => WorldPosition = worldPosition;

    public T Key { get; set; }

    public Transform SourceRoot { get; set; }

    /// <summary>Where to place the particle object; none places it at <see cref="LocalPosition"/> under the root.</summary>
    public Vector3? WorldPosition { get; set; }

    public IAttractionTargetProvider AttractionTargetProvider { get; set; }

    /// <summary>How many particles to emit; at most 10 are, whatever the amount stands for.</summary>
    public int DesiredParticlesCount { get; set; }

    /// <summary>When above 0, the emit completes this many seconds before the particles' lifetime ends.</summary>
    public float LifetimeAdvance { get; set; }

    public Vector3 LocalPosition { get; set; }
}
