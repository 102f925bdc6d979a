using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Particles;
using Brindlewick.Engine.Tweens;

namespace Brindlewick.Saltmere.Gameplay.ReservesAnimations;

/// <summary>
/// Bends the paths of a particle system's live particles toward a target as they age: each frame a particle moves
/// part of the way there, more the less lifetime it has left, so it reaches the target as it dies.
/// </summary>
public sealed class ParticleSystemAttractor : Component
{
    /// <summary>The particle system steered.</summary>
    [SerializeField] private ParticleSystem? _ps;
    /// <summary>How the pull grows.</summary>
    [SerializeField] private ParticleSystemAttractorParameters _parameters;

    private IAttractionTargetProvider? _attractionTargetProvider;
    private Particle[] _buffer = [];

    public ParticleSystem? ParticleSystem
    {
        get => _ps;
        set => _ps = value;
    }

    public void SetParameters(ParticleSystemAttractorParameters parameters, IAttractionTargetProvider attractionTargetProvider)
    {
        _parameters = parameters;
        _attractionTargetProvider = attractionTargetProvider;
    }

    // After every per-frame update and the particle simulation of this frame.
    protected override void LateUpdate()
    {
        if (_ps is null || _attractionTargetProvider is null) return;
        var count = _ps.ParticleCount;
        if (count == 0) return;
        if (_buffer.Length < count) _buffer = new Particle[Math.Max(count, _buffer.Length * 2)];
        _ps.GetParticles(_buffer);
        var target = ToSimulationSpace(_ps, _attractionTargetProvider.GetAttractionTarget());
        for (var i = 0; i < count; i++)
        {
            _buffer[i].Position = Pulled(_buffer[i].Position, target, _buffer[i].RemainingLifetime);
        }
        _ps.SetParticles(_buffer, count);
    }

    private Vector3 Pulled(Vector3 position, Vector3 target, float remainingLifetime)
    {
        var threshold = _parameters.RemainingLifetimeThreshold;
        if (threshold <= 0f) return position;
        var t = 1f - Math.Clamp(remainingLifetime / threshold, 0f, 1f);
        if (t <= 0f) return position;
        var ex = Easing.Evaluate(_parameters.XzEase, t);
        var ey = Easing.Evaluate(_parameters.YEase, t);
        return new Vector3(
            position.X + (target.X - position.X) * ex,
            position.Y + (target.Y - position.Y) * ey,
            position.Z + (target.Z - position.Z) * ex);
    }

    private static Vector3 ToSimulationSpace(ParticleSystem ps, Vector3 worldTarget) => ps.SimulationSpace switch
    {
        ParticleSimulationSpace.Local => ps.Transform.InverseTransformPoint(worldTarget),
        ParticleSimulationSpace.World => worldTarget,
        _ => throw new InvalidOperationException($"Particle simulation space {ps.SimulationSpace} is not supported"),
    };
}
