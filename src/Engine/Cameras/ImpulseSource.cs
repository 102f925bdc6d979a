using System.Numerics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Cameras;

/// <summary>Fires camera shakes: each impulse is a decaying wobble along <see cref="Direction"/> that listening virtual cameras add to their view.</summary>
public sealed class ImpulseSource : Component
{
    [SerializeField] private float _duration = 0.3f;

    /// <summary>Main axis of the shake (world space).</summary>
    [field: SerializeField] public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Peak displacement in world units at force 1.</summary>
    [field: SerializeField] public float Amplitude { get; set; } = 0.3f;
    public float Duration { get => _duration; set => _duration = MathF.Max(0.01f, value); }
    [field: SerializeField] public float Frequency { get; set; } = 12f;

    public void GenerateImpulse(float force = 1f) => GenerateImpulseWithVelocity(Direction * force);

    public void GenerateImpulseWithVelocity(Vector3 velocity) =>
        Context.Cameras.Impulses.Add(velocity * Amplitude, _duration, Frequency);
}
