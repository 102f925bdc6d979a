using System.Numerics;

namespace Brindlewick.Engine.Tweens;

/// <summary>Adds an <see cref="OffsetPath"/> to a position or scale read at the start.</summary>
internal sealed class OffsetPathTweener : Tweener<Vector3>
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly OffsetPath _path;

    public OffsetPathTweener(TweenManager owner, Func<Vector3> getter, Action<Vector3> setter, OffsetPath path, float duration)
        : base(owner, duration)
    {
        _getter = getter;
        _setter = setter;
        _path = path;
        Ease = Ease.Linear;
    }

    protected override void CaptureStartValues() => StartValue = EndValue = _getter();

    protected override void ApplyAt(float fraction, int loop) => _setter(StartValue + _path.Evaluate(Eased(fraction)));
}
