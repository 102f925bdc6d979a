using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Tweens;

/// <summary>Fluent settings of tweens; each returns the tween it was called on.</summary>
public static class TweenExtensions
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = MathF.Max(0f, seconds);
        return tween;
    }

    /// <summary>Sets the number of loops (-1 for endless; 0 counts as 1) and how loops follow each other.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = loopType;
        return tween;
    }

    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Kills the tween when <paramref name="gameObject"/> is destroyed.</summary>
    public static T SetLink<T>(this T tween, GameObject gameObject) where T : Tween
    {
        tween.Link = gameObject;
        return tween;
    }

    /// <summary>Targets <paramref name="transform"/> and links the tween to its object, as every transform shortcut does.</summary>
    internal static T OnTransform<T>(this T tween, Transform transform) where T : Tween
    {
        tween.Target = transform;
        tween.Link = transform.GameObject;
        return tween;
    }

    public static T SetUpdate<T>(this T tween, TweenUpdate phase) where T : Tween
    {
        tween.UpdateType = phase;
        return tween;
    }

    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale) where T : Tween
    {
        tween.IgnoreTimeScale = ignoreTimeScale;
        return tween;
    }

    public static T SetUpdate<T>(this T tween, TweenUpdate phase, bool ignoreTimeScale) where T : Tween
    {
        tween.UpdateType = phase;
        tween.IgnoreTimeScale = ignoreTimeScale;
        return tween;
    }

    /// <summary>Makes the end value an offset from the start value read on the first tick.</summary>
    public static TTween SetRelative<TTween>(this TTween tween, bool relative = true) where TTween : Tween
    {
        if (tween is IRelativeTween relativeTween) relativeTween.SetRelative(relative);
        return tween;
    }

    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        tween.StartCallback = callback;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.UpdateCallback = callback;
        return tween;
    }

    public static T OnStepComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.StepCompleteCallback = callback;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.KillCallback = callback;
        return tween;
    }
}
