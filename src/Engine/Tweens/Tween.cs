using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Tweens;

/// <summary>
/// An animation of values over time. Tweens are made by <see cref="TweenManager"/> (one per engine context), start on
/// their first tick (that is when they read their start values), and are killed when they complete unless they
/// sit in a <see cref="Sequence"/>, which then drives them by its own time.
/// </summary>
public abstract partial class Tween
{
    private bool _started;
    private bool _completing;

    protected Tween(TweenManager owner, float duration)
    {
        Owner = owner;
        Duration = MathF.Max(0f, duration);
        IgnoreTimeScale = owner.DefaultIgnoreTimeScale;
    }

    internal TweenManager Owner { get; }
    internal Sequence? Parent { get; set; }
    internal bool IsDead { get; set; }

    /// <summary>Seconds since the tween was started, its delay included (root tweens only).</summary>
    internal float Time { get; set; }

    public object? Id { get; internal set; }
    public object? Target { get; internal set; }
    /// <summary>The object whose destruction kills this tween.</summary>
    public GameObject? Link { get; internal set; }

    public float Duration { get; protected set; }
    public float Delay { get; internal set; }

    /// <summary>Number of loops; -1 loops without end.</summary>
    public int Loops { get; internal set; } = 1;
    public LoopType LoopType { get; internal set; }
    public Ease Ease { get; internal set; }
    public TweenUpdate UpdateType { get; internal set; }
    public bool IgnoreTimeScale { get; internal set; }

    /// <summary>False once the tween has been killed (or completed on its own).</summary>
    public bool IsActive => !IsDead;
    public bool IsPlaying { get; private set; } = true;
    public bool IsComplete { get; private set; }
    public bool IsNested => Parent is not null;
    public int CompletedLoops { get; private set; }

    /// <summary>The whole time the tween runs, its delay included; infinite for endless loops.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    internal Action? StartCallback { get; set; }
    internal Action? UpdateCallback { get; set; }
    internal Action? StepCompleteCallback { get; set; }
    internal Action? CompleteCallback { get; set; }
    internal Action? KillCallback { get; set; }

    internal bool HasStarted => _started;

    /// <summary>In one of the manager's lists (waiting to be filed or in its phase), so a revival needs no new listing.</summary>
    internal bool IsListed { get; set; }

    /// <summary>
    /// Makes a root tween new again with its settings and callbacks kept, killing it first if it still runs: it
    /// starts afresh on its next tick, reading its start values then, as a new tween would.
    /// </summary>
    internal void Revive()
    {
        if (Parent is not null) throw new InvalidOperationException("A tween inside a sequence is driven by it.");
        if (!IsDead) Owner.KillTween(this);
        IsDead = false;
        IsComplete = false;
        IsPlaying = true;
        CompletedLoops = 0;
        Time = 0f;
        _started = false;
        _deferred = DeferredControl.None;
        if (!IsListed) Owner.Add(this);
    }

    /// <summary>
    /// Stops the tween where it is (or at its end with <paramref name="complete"/>). Tweens inside a sequence are
    /// driven by it and ignore this. Called from one of the tween's own callbacks, a completing kill waits until the
    /// running step has finished.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (IsDead || Parent is not null) return;
        if (complete)
        {
            Complete();
            if (_controlDepth > 0) return;
        }

        Owner.KillTween(this);
    }

    /// <summary>
    /// Jumps to the end (the end of the current loop for endless loops), fires the completion and kills the tween.
    /// Called while the tween is stepping (from any of its callbacks or those of its nested tweens), it takes effect
    /// once that step has finished, so the step's callbacks never fire twice and the call cannot recurse.
    /// </summary>
    public void Complete()
    {
        if (IsDead || Parent is not null || _completing) return;
        if (_controlDepth > 0)
        {
            Defer(DeferredControl.Complete, 0f);
            return;
        }

        _completing = true;
        _controlDepth++;
        try
        {
            CompleteCore();
        }
        finally
        {
            _controlDepth--;
            _completing = false;
        }

        RunDeferred();
    }

    private void CompleteCore()
    {
        if (Loops < 0)
        {
            var loopLength = Duration;
            var elapsed = MathF.Max(0f, Time - Delay);
            var loop = loopLength > 0f ? MathF.Floor(elapsed / loopLength) : 0f;
            GoToCore(Delay + (loop + 1f) * loopLength - 1e-5f);
            if (IsDead) return;
            IsComplete = true;
            CompleteCallback?.Invoke();
            ResolveWaiters();
        }
        else
        {
            Time = FullDuration;
            GoToCore(Time);
        }

        Owner.KillTween(this);
    }

    public void Pause() => IsPlaying = false;

    public void Play() => IsPlaying = true;

    /// <summary>Reads the values the tween starts from, on its first tick.</summary>
    protected virtual void CaptureStartValues()
    {
    }

    /// <summary>Applies the value at <paramref name="fraction"/> (0..1, before easing) of loop number <paramref name="loop"/>.</summary>
    protected abstract void ApplyAt(float fraction, int loop);

    protected float Eased(float fraction) => Easing.Evaluate(Ease, fraction, Owner.DefaultEase);
}
