using System.Numerics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Cameras;

/// <summary>Fires camera shakes: each impulse is a decaying wobble along <see cref="Direction"/> that listening virtual cameras add to their view.</summary>
public sealed class ImpulseSource : Component
{
    [SerializeField] private Vector3 _direction = Vector3.UnitY;
    [SerializeField] private float _amplitude = 0.3f;
    [SerializeField] private float _duration = 0.3f;
    [SerializeField] private float _frequency = 12f;

    /// <summary>Main axis of the shake (world space).</summary>
    public Vector3 Direction { get => _direction; set => _direction = value; }

    /// <summary>Peak displacement in world units at force 1.</summary>
    public float Amplitude { get => _amplitude; set => _amplitude = value; }
    public float Duration { get => _duration; set => _duration = MathF.Max(0.01f, value); }
    public float Frequency { get => _frequency; set => _frequency = value; }

    public void GenerateImpulse(float force = 1f) => GenerateImpulseWithVelocity(_direction * force);

    public void GenerateImpulseWithVelocity(Vector3 velocity) =>
        Context.Cameras.Impulses.Add(velocity * _amplitude, _duration, _frequency);
}
