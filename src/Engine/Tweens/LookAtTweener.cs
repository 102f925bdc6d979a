/*
 * Fixes both end rotations when the start values are captured, then blends between them, so a
 * transform that moves during the tween still turns to the facing worked out at its start.
 */
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Tweens;

/// <summary>Turns a transform to face a world point, the facing computed from its position when the tween starts.</summary>
internal sealed class LookAtTweener : Tweener<Quaternion>
{
    private readonly Transform _transform;
    private readonly Vector3 _point;

    public LookAtTweener(TweenManager owner, Transform transform, Vector3 point, float duration) : base(owner, duration)
    {
        _transform = transform;
        _point = point;
    }

    protected override void CaptureStartValues()
    {
        StartValue = _transform.Rotation;
        var direction = _point - _transform.Position;
        // A point within about 0.000001 units of the transform gives no usable direction, so the
        // end becomes the start rotation and the tween turns nothing.
        EndValue = direction.LengthSquared() < 1e-12f ? StartValue : QuaternionEx.LookRotation(direction, Vector3.UnitY);
    }

    protected override void ApplyAt(float fraction, int loop) =>
        _transform.Rotation = QuaternionMath.Lerp(StartValue, EndValue, Eased(fraction));
}
