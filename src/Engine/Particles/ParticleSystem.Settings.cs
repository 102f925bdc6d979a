using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Particles;

public sealed partial class ParticleSystem
{
    [SerializeField] private float _duration = 5f;
    [SerializeField] private bool _loop = true;
    [SerializeField] private bool _playOnAwake = true;
    [SerializeField] private ParticleRange _startDelay = 0f;
    [SerializeField] private ParticleRange _startLifetime = 5f;
    [SerializeField] private ParticleRange _startSpeed = 5f;
    [SerializeField] private ParticleRange _startSize = 1f;
    [SerializeField] private ParticleColorRange _startColor = Color.White;
    [SerializeField] private float _gravityModifier;
    [SerializeField] private ParticleSimulationSpace _simulationSpace = ParticleSimulationSpace.Local;
    [SerializeField] private float _simulationSpeed = 1f;
    [SerializeField] private bool _useUnscaledTime;
    [SerializeField] private int _maxParticles = 1000;
    [SerializeField] private int _randomSeed;
    [SerializeField] private float _sizeOverLifetimeEnd = 1f;
    [SerializeField] private Color _colorOverLifetimeEnd = Color.White;
    [SerializeField] private ParticleRenderMode _renderMode = ParticleRenderMode.Billboard;

    /// <summary>Length of one cycle in seconds.</summary>
    public float Duration { get => _duration; set => _duration = MathF.Max(0.0001f, value); }
    public bool Loop { get => _loop; set => _loop = value; }
    public bool PlayOnAwake { get => _playOnAwake; set => _playOnAwake = value; }
    public ParticleRange StartDelay { get => _startDelay; set => _startDelay = value; }
    public ParticleRange StartLifetime { get => _startLifetime; set => _startLifetime = value; }
    public ParticleRange StartSpeed { get => _startSpeed; set => _startSpeed = value; }
    public ParticleRange StartSize { get => _startSize; set => _startSize = value; }
    public ParticleColorRange StartColor { get => _startColor; set => _startColor = value; }

    /// <summary>Share of the world gravity (9.81 down) that pulls the particles.</summary>
    public float GravityModifier { get => _gravityModifier; set => _gravityModifier = value; }
    public ParticleSimulationSpace SimulationSpace { get => _simulationSpace; set => _simulationSpace = value; }
    public float SimulationSpeed { get => _simulationSpeed; set => _simulationSpeed = value; }

    /// <summary>Simulate on unscaled time, so particles fly on while the game is paused.</summary>
    public bool UseUnscaledTime { get => _useUnscaledTime; set => _useUnscaledTime = value; }
    public int MaxParticles { get => _maxParticles; set => _maxParticles = Math.Max(0, value); }

    /// <summary>Seed of the system's random draws; 0 takes the next seed of the engine.</summary>
    public int RandomSeed { get => _randomSeed; set => _randomSeed = value; }

    /// <summary>Size multiplier reached at the end of a particle's life (1: constant size).</summary>
    public float SizeOverLifetimeEnd { get => _sizeOverLifetimeEnd; set => _sizeOverLifetimeEnd = value; }

    /// <summary>Colour multiplier reached at the end of a particle's life (white: constant colour; clear alpha fades out).</summary>
    public Color ColorOverLifetimeEnd { get => _colorOverLifetimeEnd; set => _colorOverLifetimeEnd = value; }
    public ParticleRenderMode RenderMode { get => _renderMode; set => _renderMode = value; }

    public float GetCurrentSize(in Particle particle) => particle.StartSize * (1f + (_sizeOverLifetimeEnd - 1f) * particle.NormalizedAge);

    public Color GetCurrentColor(in Particle particle) => particle.StartColor * Color.Lerp(Color.White, _colorOverLifetimeEnd, particle.NormalizedAge);

    private Vector3 LocalGravity()
    {
        var gravity = new Vector3(0f, -9.81f * _gravityModifier, 0f);
        return _simulationSpace == ParticleSimulationSpace.World ? gravity : Transform.InverseTransformDirection(gravity);
    }
}
