using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Tweens;

/// <summary>
/// The tween engine of one engine context: makes tweens and sequences, advances them in the loop's tween, late and
/// fixed phases, and kills, completes or finds them by id or target. Advancing running tweens allocates nothing.
/// </summary>
public sealed partial class TweenManager
{
    private static readonly Predicate<Tween> IsGone = t => t.IsDead || t.Parent is not null;
    private readonly List<Tween> _active = new(128);
    private int _ticking;

    public TweenManager(int seed = 0)
    {
        Random = new Random(seed);
    }

    /// <summary>The ease of tweens whose ease is <see cref="Ease.Unset"/>.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Whether new tweens run on unscaled time.</summary>
    public bool DefaultIgnoreTimeScale { get; set; }

    /// <summary>The generator behind shakes; seeded so runs repeat.</summary>
    public Random Random { get; }

    /// <summary>Tweens that are running or waiting (nested tweens are counted with their sequence).</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var tween in _active)
                if (!tween.IsDead && tween.Parent is null) count++;
            return count;
        }
    }

    public Sequence Sequence() => Add(new Sequence(this));

    /// <summary>Advances every tween of <paramref name="phase"/> by the scaled or unscaled delta it runs on.</summary>
    public void Tick(TweenUpdate phase, float scaledDelta, float unscaledDelta)
    {
        _ticking++;
        try
        {
            var count = _active.Count;
            for (var i = 0; i < count; i++)
            {
                var tween = _active[i];
                if (tween.IsDead || tween.Parent is not null) continue;
                // A paused tween still dies with its linked object, so "is tweening" never outlives it.
                if (tween.Link is { } link && !link.IsAlive())
                {
                    KillTween(tween);
                    continue;
                }

                if (tween.UpdateType != phase || !tween.IsPlaying) continue;

                tween.Time += tween.IgnoreTimeScale ? unscaledDelta : scaledDelta;
                try
                {
                    tween.GoTo(tween.Time);
                }
                catch (Exception e)
                {
                    // A failing setter or callback ends its own tween, not the frame's other tweens.
                    Log.Exception(e);
                    KillTween(tween);
                }

                if (tween.IsComplete) KillTween(tween);
            }
        }
        finally
        {
            _ticking--;
        }

        if (_ticking == 0) _active.RemoveAll(IsGone);
    }

    internal T Add<T>(T tween) where T : Tween
    {
        _active.Add(tween);
        return tween;
    }

    internal void KillTween(Tween tween)
    {
        if (tween.IsDead) return;
        tween.IsDead = true;
        tween.KillCallback?.Invoke();
        tween.OnKilled();
    }
}
