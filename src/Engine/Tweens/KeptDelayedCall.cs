namespace Brindlewick.Engine.Tweens;

/// <summary>
/// A wait followed by a callback, played again and again through one kept tween, for waits that come often (a
/// camera's way back at every focus). Each play runs exactly as <see cref="TweenManager.DelayedCall(float, Action)"/>
/// would with the callback on its completion, but makes nothing: a play while the last still runs kills that one
/// first. Settings made on <see cref="Tween"/> (its phase, a link) hold for every play.
/// </summary>
public sealed class KeptDelayedCall
{
    private readonly Interval _tween;

    public KeptDelayedCall(TweenManager tweens, Action callback)
    {
        _tween = new Interval(tweens);
        _tween.OnComplete(callback);
        // Made dead, so the first play starts it like every later one.
        tweens.KillTween(_tween);
    }

    /// <summary>The kept tween; it is active while a play runs.</summary>
    public Tween Tween => _tween;

    /// <summary>Calls the callback once <paramref name="seconds"/> have passed from the next tick on.</summary>
    public Tween Play(float seconds)
    {
        _tween.SetLength(seconds);
        _tween.Revive();
        return _tween;
    }

    private sealed class Interval(TweenManager owner) : Tween(owner, 0f)
    {
        public void SetLength(float seconds) => Duration = MathF.Max(0f, seconds);

        protected override void ApplyAt(float fraction, int loop)
        {
        }
    }
}
