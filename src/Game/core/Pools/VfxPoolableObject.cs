using System.Runtime.CompilerServices;
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Diagnostics;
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

    // The waits of plays not yet finished, and finished ones kept for the next plays: an effect is played again and
    // again, and an async flow would be a new one each time. The first is made with the copy, with room for a second
    // (a play that overlaps the last one's end), so even a new copy's first play makes nothing.
    private readonly Stack<FinishWait> _spareWaits = new(2);

    public VfxPoolableObject() => _spareWaits.Push(new FinishWait(this));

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
        var wait = _spareWaits.TryPop(out var spare) ? spare : new FinishWait(this);
        wait.Start(Frames.Delay(_duration, TimeKind.Scaled, DestroyCancellationToken));
    }

    // Tied to the effect's life, not to its being on: a timer started before the effect went back to its pool
    // still fires.
    private void Finish(FinishWait wait, bool cancelled)
    {
        _spareWaits.Push(wait);
        if (cancelled) return;
        if (_particles is { IsDestroyed: false } particles) particles.Stop();
        OnFinish?.Invoke(this);
    }

    /// <summary>One play's wait for its end, resumed by the frame wait without a flow of its own.</summary>
    private sealed class FinishWait
    {
        private readonly VfxPoolableObject _owner;
        private readonly Action _resume;
        private ValueTaskAwaiter _awaiter;

        public FinishWait(VfxPoolableObject owner)
        {
            _owner = owner;
            _resume = Resume;
        }

        public void Start(ValueTask delay)
        {
            _awaiter = delay.GetAwaiter();
            if (_awaiter.IsCompleted) Resume();
            else _awaiter.UnsafeOnCompleted(_resume);
        }

        private void Resume()
        {
            var awaiter = _awaiter;
            _awaiter = default;
            var cancelled = false;
            try
            {
                awaiter.GetResult();
            }
            catch (OperationCanceledException)
            {
                cancelled = true;
            }
            try
            {
                _owner.Finish(this, cancelled);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
