namespace Brindlewick.Engine.Tweens;

/// <summary>Easing curves: linear and the standard Penner set in their in, out and in-out forms.</summary>
public enum Ease
{
    /// <summary>No ease chosen: the tween system's default ease applies.</summary>
    Unset = 0,
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
}
