using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Tweens;

namespace Brindlewick.Saltmere.Gameplay.ReservesAnimations;

/// <summary>How an attractor pulls particles in as their lifetime runs out.</summary>
[Serializable]
public struct ParticleSystemAttractorParameters
{
    /// <summary>Ease of the pull along the ground plane (x and z).</summary>
    [SerializeField] public Ease XzEase;
    /// <summary>Ease of the pull in height.</summary>
    [SerializeField] public Ease YEase;
    /// <summary>Seconds of remaining lifetime below which a particle is pulled; at 0 none is. At least 0.</summary>
    [SerializeField] public float RemainingLifetimeThreshold;

    public ParticleSystemAttractorParameters(Ease xzEase, Ease yEase, float remainingLifetimeThreshold)
    {
        XzEase = xzEase;
        YEase = yEase;
        RemainingLifetimeThreshold = remainingLifetimeThreshold;
    }
}
