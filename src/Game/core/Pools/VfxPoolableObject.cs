using Brindlewick.Engine.Async;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Particles;

namespace Brindlewick.Saltmere.Utils.Pool;

/// <summary>
/// A pooled particle effect: each time it is switched on it plays, and after its duration of game time it stops
/// emitting and raises <see cref="OnFinish"/>, on which the owner of its pool takes it back.
/// </summary>
public sealed class VfxPoolableObject : PoolableObject
{
    /// <summary>The effect's particles.</summary>
    [SerializeField] private ParticleSystem? _particles;
    /// <summary>Seconds of game time the effect plays before it finishes.</summary>
    [SerializeField] private float _duration = 2f;

    public event Action<VfxPoolableObject>? OnFinish;

    public ParticleSystem? Particles
    {
        get => _particles;
        set => _particles = value;
    }

    public float Duration
    {
        get => _duration;
        set => _duration = value;
    }

    protected override void OnEnable()
    {
        _particles?.Play();
        FinishAfterDurationAsync().Forget();
    }

    // Tied to the effect's life, not to its being on: a timer started before the effect went back to its pool
    // still fires.
    private async ValueTask FinishAfterDurationAsync()
    {
        await Frames.Delay(_duration, TimeKind.Scaled, DestroyCancellationToken);
        if (_particles is { IsDestroyed: false } particles) particles.Stop();
        OnFinish?.Invoke(this);
    }
}
