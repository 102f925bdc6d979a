/*
 * Each update writes the captured start value plus the path's offset at that time, never adding to
 * the current value, so offsets do not pile up from one update to the next.
 */
using System.Numerics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Tweens;

/// <summary>Adds an <see cref="OffsetPath"/> to a local position or scale read at the start.</summary>
internal sealed class OffsetPathTweener : Tweener<Vector3>
{
    private readonly Transform _transform;
    private readonly TransformPart _part;
    private readonly OffsetPath _path;

    public OffsetPathTweener(TweenManager owner, Transform transform, TransformPart part, OffsetPath path, float duration)
        : base(owner, duration)
    {
        _transform = transform;
        _part = part;
        _path = path;
        // The path already smooths each of its segments, so time runs through it evenly by
        // default.
        Ease = Ease.Linear;
    }

    /// <summary>
    /// Start and end are equal because the path's offset is zero at both ends.
    /// </summary>
    protected override void CaptureStartValues() =>
        StartValue = EndValue = _part == TransformPart.LocalScale ? _transform.LocalScale : _transform.LocalPosition;

    protected override void ApplyAt(float fraction, int loop)
    {
        var value = StartValue + _path.Evaluate(Eased(fraction));
        if (_part == TransformPart.LocalScale) _transform.LocalScale = value;
        else _transform.LocalPosition = value;
    }
}
