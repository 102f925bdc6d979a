using System.Numerics;

namespace Brindlewick.Engine.Tweens;

/// <summary>Moves a position to an end point in hops: the horizontal move and the hops share the eased time, so the last hop lands at the end.</summary>
internal sealed class JumpTweener : Tweener<Vector3>
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly float _power;
    private readonly int _jumps;

    public JumpTweener(TweenManager owner, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float power, int jumps, float duration)
        : base(owner, duration)
    {
        _getter = getter;
        _setter = setter;
        _power = power;
        _jumps = Math.Max(1, jumps);
        EndValue = end;
    }

    protected override void CaptureStartValues() => StartValue = _getter();

    protected override void ApplyAt(float fraction, int loop)
    {
        var eased = Eased(fraction);
        var position = Vector3Math.Lerp(StartValue, EndValue, eased);
        var hops = eased * _jumps;
        var hop = hops - MathF.Floor(hops);
        if (hops >= _jumps || hops <= 0f) hop = 0f;
        position.Y += _power * 4f * hop * (1f - hop);
        _setter(position);
    }
}
