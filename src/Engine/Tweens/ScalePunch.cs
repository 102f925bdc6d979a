using System.Numerics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Tweens;

/// <summary>
/// A punch of one transform's local scale played again and again through one kept tween and path, for bounces that
/// come often (a shop at every delivery). Each play runs exactly as
/// <see cref="TweenManager.PunchScale(Transform, Vector3, float, int, float)"/> would, but makes nothing: a play while
/// the last still runs kills that one first. Settings made on <see cref="Tween"/> hold for every play.
/// </summary>
public sealed class ScalePunch
{
    private readonly OffsetPathTweener _tween;

    public ScalePunch(TweenManager tweens, Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        _tween = new OffsetPathTweener(tweens, transform, TransformPart.LocalScale, OffsetPath.Punch(punch, duration, vibrato, elasticity), duration);
        _tween.OnTransform(transform);
        // Made dead, so the first play starts it like every later one.
        tweens.KillTween(_tween);
    }

    /// <summary>The kept tween; it is active while a play runs.</summary>
    public Tweener<Vector3> Tween => _tween;

    /// <summary>Punches from the scale at the next tick and swings back there.</summary>
    public Tweener<Vector3> Play()
    {
        _tween.Revive();
        return _tween;
    }
}
