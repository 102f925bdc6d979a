namespace Brindlewick.Engine.Tweens;

/// <summary>
/// A timeline of tweens, intervals and callbacks played as one tween. Nested tweens read their start values when
/// the sequence reaches them, so a tween appended after another starts from where the first one ended. A sequence
/// without a target of its own takes the target of the first nested tween that has one, so killing or asking about "the tweens of
/// a transform" also finds the sequence that animates it.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _children = new();
    private readonly List<Callback> _callbacks = new();
    private float _lastInsertTime;
    private float _previousLocal = -1f;
    private int _previousLoop;

    internal Sequence(TweenManager owner) : base(owner, 0f)
    {
        Ease = Ease.Linear;
    }

    /// <summary>Adds <paramref name="tween"/> at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds <paramref name="tween"/> at the start time of the element added last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastInsertTime, tween);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="atTime"/> seconds into the timeline.</summary>
    public Sequence Insert(float atTime, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween == this || tween.IsNested || tween.IsDead || tween.HasStarted || !ReferenceEquals(tween.Owner, Owner))
            throw new InvalidOperationException("Only a fresh tween of the same tween engine can be added to a sequence");
        if (tween.Loops < 0) throw new ArgumentException("A tween with endless loops can't be nested in a sequence", nameof(tween));
        atTime = MathF.Max(0f, atTime);
        tween.Parent = this;
        Target ??= tween.Target;
        _children.Add(new Entry(tween, atTime));
        _lastInsertTime = atTime;
        Duration = MathF.Max(Duration, atTime + tween.FullDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastInsertTime = Duration;
        Duration += MathF.Max(0f, seconds);
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        seconds = MathF.Max(0f, seconds);
        for (var i = 0; i < _children.Count; i++) _children[i] = _children[i] with { Start = _children[i].Start + seconds };
        for (var i = 0; i < _callbacks.Count; i++) _callbacks[i] = _callbacks[i] with { Time = _callbacks[i].Time + seconds };
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float atTime, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        atTime = MathF.Max(0f, atTime);
        _callbacks.Add(new Callback(atTime, callback));
        _lastInsertTime = atTime;
        Duration = MathF.Max(Duration, atTime);
        return this;
    }

    internal override void OnKilled()
    {
        foreach (var entry in _children)
        {
            entry.Tween.IsDead = true;
            entry.Tween.OnKilled();
        }

        base.OnKilled();
    }

    protected override void ApplyAt(float fraction, int loop)
    {
        if (loop != _previousLoop)
        {
            var forwardLoop = LoopType != LoopType.Yoyo || _previousLoop % 2 == 0;
            MoveTo(forwardLoop ? Duration : 0f);
            if (LoopType != LoopType.Yoyo)
            {
                MoveTo(0f);
                _previousLocal = -1f;
            }

            _previousLoop = loop;
        }

        MoveTo(Eased(fraction) * Duration);
    }

    private void MoveTo(float local)
    {
        var backwards = local < _previousLocal;
        if (!backwards) FireCallbacks(_previousLocal, local);
        if (IsDead) return;
        if (backwards)
        {
            // Going back, children not yet reached return to their start values, latest first.
            for (var i = _children.Count - 1; i >= 0; i--)
            {
                var entry = _children[i];
                if (entry.Tween.HasStarted) entry.Tween.GoTo(MathF.Max(0f, local - entry.Start));
            }
        }
        else
        {
            for (var i = 0; i < _children.Count && !IsDead; i++)
            {
                var entry = _children[i];
                if (local >= entry.Start) entry.Tween.GoTo(local - entry.Start);
            }
        }

        _previousLocal = local;
    }

    private void FireCallbacks(float after, float upTo)
    {
        for (var i = 0; i < _callbacks.Count && !IsDead; i++)
        {
            var time = _callbacks[i].Time;
            if (time > after && time <= upTo) _callbacks[i].Action();
        }
    }

    private readonly record struct Entry(Tween Tween, float Start);

    private readonly record struct Callback(float Time, Action Action);
}
