namespace Brindlewick.Engine.Tweens;

/// <summary>A tween of one value of type <typeparamref name="T"/> from its start (read on the first tick) to an end value.</summary>
public abstract class Tweener<T> : Tween, IRelativeTween
{
    protected Tweener(TweenManager owner, float duration) : base(owner, duration)
    {
    }

    public T StartValue { get; protected set; } = default!;
    public T EndValue { get; protected set; } = default!;

    /// <summary>True when the end value is an offset from the start value.</summary>
    public bool IsRelative { get; internal set; }

    void IRelativeTween.SetRelative(bool relative) => IsRelative = relative;
}
