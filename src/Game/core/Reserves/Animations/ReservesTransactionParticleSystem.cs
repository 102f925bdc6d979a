using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Particles;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Gameplay.ReservesAnimations;

/// <summary>
/// A continuous pay-in stream: emits at the payment's current speed, at most
/// <see cref="MaxParticlesPerSecond"/> a second, and its attractor takes the particles to the spot.
/// </summary>
public sealed class ReservesTransactionParticleSystem : Component
{
    /// <summary>However fast a payment runs, the stream never gets denser than this.</summary>
    public const float MaxParticlesPerSecond = 10f;

    /// <summary>The emitting system.</summary>
    [SerializeField] private ParticleSystem? _ps;
    /// <summary>Pulls the particles to the target.</summary>
    [SerializeField] private ParticleSystemAttractor? _attractor;

    private ValueCurve _transactionSpeedCurve = ValueCurve.Constant(0f);

    public ParticleSystem? ParticleSystem
    {
        get => _ps;
        set => _ps = value;
    }

    public ParticleSystemAttractor? Attractor
    {
        get => _attractor;
        set => _attractor = value;
    }

    /// <summary>Seconds since the last <see cref="Play"/>.</summary>
    public float PlayTime { get; private set; }

    public bool HasAliveParticles => Particles.ParticleCount > 0;

    public void SetStartParameters(ValueCurve transactionSpeedCurve, ParticleSystemAttractorParameters attractorParameters,
        IAttractionTargetProvider attractionTargetProvider)
    {
        _transactionSpeedCurve = transactionSpeedCurve;
        _attractor?.SetParameters(attractorParameters, attractionTargetProvider);
    }

    /// <summary>Starts over from the beginning of the curve.</summary>
    public void Play()
    {
        PlayTime = 0f;
        FollowCurve();
        Particles.Play();
    }

    public void OnUpdate(float deltaTime)
    {
        PlayTime += deltaTime;
        FollowCurve();
    }

    /// <summary>Stops emitting; the particles in flight finish their way.</summary>
    public void Stop() => Particles.Stop();

    private void FollowCurve() => Particles.RateOverTime = MathF.Min(_transactionSpeedCurve.Evaluate(PlayTime), MaxParticlesPerSecond);

    private ParticleSystem Particles => _ps ?? throw new InvalidOperationException($"{GameObject.Name} has no particle system");
}
