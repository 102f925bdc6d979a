/*
 * Holds the general factories that the other shortcuts build on. Each To overload pairs a value
 * type with its math struct, and Add lists the new tween, so callers must not add it again. Fade
 * and Fill set only a target: control calls can find them by it, but they end with an object only
 * if SetLink is called too.
 */
using System.Numerics;
using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Engine.Tweens;

public sealed partial class TweenManager
{
    public Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Add(new ValueTweener<float, FloatMath>(this, getter, setter, end, duration));

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Add(new ValueTweener<Vector2, Vector2Math>(this, getter, setter, end, duration));

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Add(new ValueTweener<Vector3, Vector3Math>(this, getter, setter, end, duration));

    /// <summary>
    /// Eased fractions outside 0 to 1 carry the rotation on past its ends along the same arc.
    /// </summary>
    public Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Add(new ValueTweener<Quaternion, QuaternionMath>(this, getter, setter, end, duration));

    /// <summary>
    /// Interpolates the four channels separately, alpha included, without clamping, so an
    /// overshooting ease can hand the setter channels beyond the end colour.
    /// </summary>
    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Add(new ValueTweener<Color, ColorMath>(this, getter, setter, end, duration));

    /// <summary>A float tween from <paramref name="from"/> to <paramref name="to"/> that only reports its value (for example to drive a custom flight).</summary>
    public Tweener<float> Value(float from, float to, float duration, Action<float> onValue)
    {
        // This captured local stands in for a property: the getter returns the starting number
        // until the first write, and each write stores the new value before reporting it.
        var value = from;
        return To(() => value, v =>
        {
            value = v;
            onValue(v);
        }, to, duration);
    }

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds.</summary>
    public Sequence DelayedCall(float delay, Action callback) => Sequence().AppendInterval(delay).AppendCallback(callback);

    public Tweener<float> Fade(IHasAlpha target, float endAlpha, float duration) =>
        To(() => target.Alpha, a => target.Alpha = a, endAlpha, duration).SetTarget(target);

    public Tweener<float> Fill(IHasFillAmount target, float endFill, float duration) =>
        To(() => target.FillAmount, f => target.FillAmount = f, endFill, duration).SetTarget(target);
}
