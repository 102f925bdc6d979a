namespace Brindlewick.Engine.Tweens;

public sealed partial class TweenManager
{
    /// <summary>Kills every tween whose id equals <paramref name="idOrTarget"/> or whose target is it; returns how many.</summary>
    public int Kill(object idOrTarget, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(idOrTarget);
        var killed = 0;
        foreach (var tween in Listed)
        {
            if (!Matches(tween, idOrTarget)) continue;
            tween.Kill(complete);
            killed++;
        }

        return killed;
    }

    /// <summary>Completes (and so kills) every tween with that id or target; returns how many.</summary>
    public int Complete(object idOrTarget)
    {
        ArgumentNullException.ThrowIfNull(idOrTarget);
        var completed = 0;
        foreach (var tween in Listed)
        {
            if (!Matches(tween, idOrTarget)) continue;
            tween.Complete();
            completed++;
        }

        return completed;
    }

    /// <summary>True while a tween with that id or target is alive (and, with <paramref name="playingOnly"/>, not paused).</summary>
    public bool IsTweening(object idOrTarget, bool playingOnly = false)
    {
        ArgumentNullException.ThrowIfNull(idOrTarget);
        foreach (var tween in Listed)
            if (Matches(tween, idOrTarget) && (!playingOnly || tween.IsPlaying)) return true;
        return false;
    }

    public void KillAll(bool complete = false)
    {
        foreach (var tween in Listed) tween.Kill(complete);
    }

    private static bool Matches(Tween tween, object idOrTarget) =>
        !tween.IsDead && tween.Parent is null &&
        (ReferenceEquals(tween.Target, idOrTarget) || Equals(tween.Id, idOrTarget));
}
