using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Tweens;

/// <summary>
/// The tween engine of one engine context: makes tweens and sequences, advances them in the loop's tween, late and
/// fixed phases, and kills, completes or finds them by id or target. Advancing running tweens allocates nothing.
/// </summary>
public sealed partial class TweenManager
{
    // New tweens wait in the incoming list until the next tick files them by phase (their phase may still be set
    // fluently after creation). Each phase's tick walks only its own list and drops finished, killed and nested
    // tweens in the same pass, so no tick walks tweens of other phases or ones that have ended.
    private readonly List<Tween?> _incoming = new(32);
    private readonly List<Tween?>[] _phases = [new(128), new(32), new(32)];
    private readonly bool[] _walking = new bool[3];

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
            foreach (var tween in Listed)
                if (!tween.IsDead && tween.Parent is null) count++;
            return count;
        }
    }

    public Sequence Sequence() => Add(new Sequence(this));

    /// <summary>Advances every tween of <paramref name="phase"/> by the scaled or unscaled delta it runs on.</summary>
    public void Tick(TweenUpdate phase, float scaledDelta, float unscaledDelta)
    {
        var index = (int)phase;
        if (_walking[index]) return;
        FileIncoming();
        var list = _phases[index];
        _walking[index] = true;
        var write = 0;
        var count = list.Count;
        try
        {
            for (var read = 0; read < count; read++)
            {
                var tween = list[read];
                list[read] = null;
                if (tween is null) continue;
                if (tween.IsDead || tween.Parent is not null)
                {
                    tween.IsListed = false;
                    continue;
                }
                if (tween.UpdateType != phase)
                {
                    _incoming.Add(tween);
                    continue;
                }

                Advance(tween, scaledDelta, unscaledDelta);
                if (!tween.IsDead) list[write++] = tween;
                else tween.IsListed = false;
            }
        }
        finally
        {
            // Whatever a failure skipped stays listed for the next tick.
            for (var read = write; read < count; read++)
                if (list[read] is { } left) list[write++] = left;
            list.RemoveRange(write, count - write);
            _walking[index] = false;
        }
    }

    private void Advance(Tween tween, float scaledDelta, float unscaledDelta)
    {
        // A paused tween still dies with its linked object, so "is tweening" never outlives it.
        if (tween.Link is { } link && !link.IsAlive())
        {
            KillTween(tween);
            return;
        }

        if (!tween.IsPlaying) return;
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

    /// <summary>Files new tweens into the list of the phase they run in; those already ended are dropped.</summary>
    private void FileIncoming()
    {
        var kept = 0;
        for (var i = 0; i < _incoming.Count; i++)
        {
            if (_incoming[i] is not { IsDead: false, Parent: null } tween)
            {
                if (_incoming[i] is { } dropped) dropped.IsListed = false;
                continue;
            }
            var phase = (int)tween.UpdateType;
            // A list being walked (a tick called from a tween callback) takes its newcomers next time.
            if (_walking[phase]) _incoming[kept++] = tween;
            else _phases[phase].Add(tween);
        }

        _incoming.RemoveRange(kept, _incoming.Count - kept);
    }

    /// <summary>Every listed tween (incoming, then each phase), for the control calls; tweens added meanwhile are met too.</summary>
    private ListedTweens Listed => new(_incoming, _phases);

    internal T Add<T>(T tween) where T : Tween
    {
        tween.IsListed = true;
        _incoming.Add(tween);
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
