/*
 * Each update blends the three angles as plain numbers and only then builds a quaternion, because
 * blending quaternions would lose full turns; _local decides whether the local or world rotation
 * is read and written.
 */
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Tweens;

/// <summary>Interpolates Euler angles from the start angles (0..360) to the given ones, so turns of more than a half circle keep their length.</summary>
internal sealed class EulerTweener : Tweener<Quaternion>
{
    private readonly Transform _transform;
    private readonly Vector3 _endAngles;
    private readonly bool _local;
    private Vector3 _startAngles;

    public EulerTweener(TweenManager owner, Transform transform, Vector3 endAngles, bool local, float duration) : base(owner, duration)
    {
        _transform = transform;
        _endAngles = endAngles;
        _local = local;
        EndValue = QuaternionEx.Euler(endAngles);
    }

    /// <summary>
    /// The start is kept as angles for ApplyAt, which does not read the StartValue and EndValue
    /// quaternions.
    /// </summary>
    protected override void CaptureStartValues()
    {
        _startAngles = _local ? _transform.LocalEulerAngles : _transform.EulerAngles;
        StartValue = QuaternionEx.Euler(_startAngles);
    }

    protected override void ApplyAt(float fraction, int loop)
    {
        // The difference is not wrapped: from 350 to 10 it is -340, the long way round.
        var change = _endAngles - _startAngles;
        // Incremental loops add whole changes: from 0 to 90, halfway through loop 1 with a linear
        // ease gives 90 * 1.5 = 135.
        var angles = _startAngles + change * (Eased(fraction) + (LoopType == LoopType.Incremental ? loop : 0));
        var rotation = QuaternionEx.Euler(angles);
        if (_local) _transform.LocalRotation = rotation;
        else _transform.Rotation = rotation;
    }
}
