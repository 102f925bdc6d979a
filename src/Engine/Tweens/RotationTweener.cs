using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Tweens;

/// <summary>
/// Turns a rotation read at the start by Euler angles that grow with the eased time: an added rotation about the
/// object's own or the world's axes, or an <see cref="OffsetPath"/> of angles (punches and shakes of rotation).
/// </summary>
internal sealed class RotationTweener : Tweener<Quaternion>
{
    private readonly Func<Quaternion>? _getter;
    private readonly Action<Quaternion>? _setter;
    // A punch or shake turns the local rotation of this transform, read and written directly (see TransformPart).
    private readonly Transform? _transform;
    private readonly Vector3 _eulerChange;
    private readonly OffsetPath? _path;
    private readonly bool _worldAxes;

    public RotationTweener(TweenManager owner, Func<Quaternion> getter, Action<Quaternion> setter, Vector3 eulerChange, bool worldAxes, float duration)
        : base(owner, duration)
    {
        _getter = getter;
        _setter = setter;
        _eulerChange = eulerChange;
        _worldAxes = worldAxes;
    }

    public RotationTweener(TweenManager owner, Transform transform, OffsetPath path, float duration)
        : base(owner, duration)
    {
        _transform = transform;
        _path = path;
        Ease = Ease.Linear;
    }

    protected override void CaptureStartValues()
    {
        StartValue = _transform?.LocalRotation ?? _getter!();
        EndValue = _path is null ? Turn(StartValue, _eulerChange) : StartValue;
    }

    protected override void ApplyAt(float fraction, int loop)
    {
        var eased = Eased(fraction);
        var angles = _path?.Evaluate(eased) ?? _eulerChange * (eased + (LoopType == LoopType.Incremental ? loop : 0));
        var rotation = Turn(StartValue, angles);
        if (_transform is not null) _transform.LocalRotation = rotation;
        else _setter!(rotation);
    }

    private Quaternion Turn(Quaternion start, Vector3 angles)
    {
        var delta = QuaternionEx.Euler(angles);
        return Quaternion.Normalize(_worldAxes ? delta * start : start * delta);
    }
}
