using System.Numerics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Tweens;

/// <summary>
/// A shake of one transform's local rotation played again and again through one kept tween and path, for effects
/// that shake often (every chop of a plant). Each play draws new swings from the manager's generator and runs
/// exactly as <see cref="TweenManager.ShakeRotation(Transform, float, Vector3, int, float, bool)"/> would, but
/// makes nothing: a play while the last still runs kills that one first. Settings made on <see cref="Tween"/>
/// (a link, an id) hold for every play.
/// </summary>
public sealed class RotationShake
{
    private readonly TweenManager _tweens;
    private readonly Vector3[] _points;
    private readonly float _randomness;
    private readonly bool _fadeOut;
    private readonly RotationTweener _tween;

    public RotationShake(TweenManager tweens, Transform transform, float duration, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        _tweens = tweens;
        _points = new Vector3[OffsetPath.SegmentCount(duration, vibrato) + 1];
        _randomness = randomness;
        _fadeOut = fadeOut;
        _tween = new RotationTweener(tweens, transform, new OffsetPath(_points), duration);
        _tween.OnTransform(transform);
        // Made dead, so the first play starts it like every later one.
        tweens.KillTween(_tween);
    }

    /// <summary>The kept tween; it is active while a play runs.</summary>
    public Tweener<Quaternion> Tween => _tween;

    /// <summary>Shakes within <paramref name="strengthDegrees"/> per Euler axis from the rotation at the next tick, settling back there.</summary>
    public Tweener<Quaternion> Play(Vector3 strengthDegrees)
    {
        OffsetPath.Shake(_points, strengthDegrees, _randomness, _fadeOut, _tweens.Random);
        _tween.Revive();
        return _tween;
    }
}
