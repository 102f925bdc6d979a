/*
 * Captures the start through the getter and resolves the end from it; each later apply pushes an
 * eased blend of the two through the setter.
 */
namespace Brindlewick.Engine.Tweens;

/// <summary>A tween over a getter and a setter, with the arithmetic of <typeparamref name="TMath"/>.</summary>
internal sealed class ValueTweener<T, TMath> : Tweener<T> where TMath : struct, ITweenMath<T>
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    /// <summary>
    /// Kept apart from EndValue, which capture overwrites, so capturing again does not add a
    /// relative offset twice.
    /// </summary>
    private readonly T _endArgument;

    public ValueTweener(TweenManager owner, Func<T> getter, Action<T> setter, T end, float duration) : base(owner, duration)
    {
        _getter = getter;
        _setter = setter;
        _endArgument = end;
        EndValue = end;
    }

    protected override void CaptureStartValues()
    {
        StartValue = _getter();
        EndValue = IsRelative ? TMath.AddChange(StartValue, TMath.Identity, _endArgument, 1) : _endArgument;
    }

    protected override void ApplyAt(float fraction, int loop)
    {
        var from = StartValue;
        var to = EndValue;
        if (LoopType == LoopType.Incremental && loop > 0)
        {
            // Shifts both ends by the whole start-to-end change per finished loop: with numbers, 0
            // to 10 runs 20 to 30 at loop 2.
            from = TMath.AddChange(StartValue, StartValue, EndValue, loop);
            to = TMath.AddChange(EndValue, StartValue, EndValue, loop);
        }

        _setter(TMath.Lerp(from, to, Eased(fraction)));
    }
}
