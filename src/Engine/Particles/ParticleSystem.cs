using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Particles;

/// <summary>
/// Emits and simulates particles (a struct array, no allocation per particle): playback with duration and loop,
/// start values, emission rate and bursts, a shape, gravity, collision with planes and a trigger module. Simulated
/// by the engine's particle step once per frame after the animators, on scaled game time unless told otherwise.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    private Particle[] _particles = new Particle[16];
    private ParticleSystems? _system;
    private Random _random = new(1);
    private bool _isPlaying;
    private bool _isEmitting;
    private bool _isPaused;
    private float _time;
    private float _delayLeft;
    private float _emitDebt;

    /// <summary>Live particles.</summary>
    public int ParticleCount { get; private set; }

    /// <summary>Playing: started and not stopped (a finished one-shot stays playing until its last particle dies).</summary>
    public bool IsPlaying => _isPlaying && !_isPaused;
    public bool IsEmitting => _isEmitting && !_isPaused;
    public bool IsPaused => _isPaused;
    public bool IsStopped => !_isPlaying && ParticleCount == 0;

    /// <summary>Seconds into the current cycle of the system.</summary>
    public float Time => _time;

    /// <summary>Playing or still holding live particles.</summary>
    public bool IsAlive() => _isPlaying || ParticleCount > 0;

    /// <summary>Starts a cycle (a paused system resumes; one that is emitting goes on).</summary>
    public void Play()
    {
        if (_isPaused)
        {
            _isPaused = false;
            return;
        }

        // Playing a one-shot whose cycle is over (its last particles still flying) starts a new cycle.
        if (_isPlaying && _isEmitting) return;
        _isPlaying = true;
        _isEmitting = true;
        _time = 0f;
        _cycleFresh = true;
        _emitDebt = 0f;
        _delayLeft = StartDelay.Draw(_random);
    }

    public void Pause()
    {
        if (_isPlaying || ParticleCount > 0) _isPaused = true;
    }

    public void Stop(ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        _isPlaying = false;
        _isEmitting = false;
        _isPaused = false;
        if (behavior == ParticleStopBehavior.StopEmittingAndClear) Clear();
    }

    public void Clear() => ParticleCount = 0;

    /// <summary>Emits <paramref name="count"/> particles now, whether or not the system is playing.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++) EmitOne();
    }

    protected override void Awake()
    {
        _random = new Random(RandomSeed != 0 ? RandomSeed : Context.Particles.NextSeed());
    }

    protected override void OnEnable()
    {
        _system = Context.Particles;
        _system.Register(this);
        if (PlayOnAwake && !_isPlaying) Play();
    }

    protected override void OnDisable()
    {
        _system?.Unregister(this);
        _system = null;
    }
}
