using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Particles;

namespace Brindlewick.Saltmere.Utils;

/// <summary>Counts the particles of a system that have entered a trigger collider.</summary>
public sealed class ParticleSystemParticlesTriggerEnterCounter : Component
{
    /// <summary>The particle system whose trigger entries are counted.</summary>
    [SerializeField] private ParticleSystem? _ps;

    public ParticleSystem? ParticleSystem
    {
        get => _ps;
        set => _ps = value;
    }

    public int TriggerEnterCount { get; private set; }

    protected override void Awake()
    {
        if (_ps is not null) _ps.ParticlesEnteredTrigger += OnParticlesEntered;
    }

    protected override void OnDestroy()
    {
        if (_ps is not null) _ps.ParticlesEnteredTrigger -= OnParticlesEntered;
    }

    private void OnParticlesEntered(ParticleSystem system, int count) => TriggerEnterCount += count;
}
