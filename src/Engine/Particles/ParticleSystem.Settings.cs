using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Particles;

public sealed partial class ParticleSystem
{
    [SerializeField] private float _duration = 5f;
    [SerializeField] private int _maxParticles = 1000;

    /// <summary>Length of one cycle in seconds.</summary>
    public float Duration { get => _duration; set => _duration = MathF.Max(0.0001f, value); }
    [field: SerializeField] public bool Loop { get; set; } = true;
    [field: SerializeField] public bool PlayOnAwake { get; set; } = true;
    [field: SerializeField] public ParticleRange StartDelay { get; set; } = 0f;
    [field: SerializeField] public ParticleRange StartLifetime { get; set; } = 5f;
    [field: SerializeField] public ParticleRange StartSpeed { get; set; } = 5f;
    [field: SerializeField] public ParticleRange StartSize { get; set; } = 1f;
    [field: SerializeField] public ParticleColorRange StartColor { get; set; } = Color.White;

    /// <summary>Share of the world gravity (9.81 down) that pulls the particles.</summary>
    [field: SerializeField] public float GravityModifier { get; set; }
    [field: SerializeField] public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;
    [field: SerializeField] public float SimulationSpeed { get; set; } = 1f;

    /// <summary>Simulate on unscaled time, so particles fly on while the game is paused.</summary>
    [field: SerializeField] public bool UseUnscaledTime { get; set; }
    public int MaxParticles { get => _maxParticles; set => _maxParticles = Math.Max(0, value); }

    /// <summary>Seed of the system's random draws; 0 takes the next seed of the engine.</summary>
    [field: SerializeField] public int RandomSeed { get; set; }

    /// <summary>Size multiplier reached at the end of a particle's life (1: constant size).</summary>
    [field: SerializeField] public float SizeOverLifetimeEnd { get; set; } = 1f;

    /// <summary>Colour multiplier reached at the end of a particle's life (white: constant colour; clear alpha fades out).</summary>
    [field: SerializeField] public Color ColorOverLifetimeEnd { get; set; } = Color.White;
    [field: SerializeField] public ParticleRenderMode RenderMode { get; set; } = ParticleRenderMode.Billboard;

    public float GetCurrentSize(in Particle particle) => particle.StartSize * (1f + (SizeOverLifetimeEnd - 1f) * particle.NormalizedAge);

    public Color GetCurrentColor(in Particle particle) => particle.StartColor * Color.Lerp(Color.White, ColorOverLifetimeEnd, particle.NormalizedAge);

    private Vector3 LocalGravity()
    {
        var gravity = new Vector3(0f, -9.81f * GravityModifier, 0f);
        return SimulationSpace == ParticleSimulationSpace.World ? gravity : Transform.InverseTransformDirection(gravity);
    }
}
