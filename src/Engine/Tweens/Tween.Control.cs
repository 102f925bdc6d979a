namespace Brindlewick.Engine.Tweens;

public abstract partial class Tween
{
    // How deep the tween is inside its own stepping or completion. Control calls made from a callback at depth > 0
    // are held here and applied when the outermost call returns, so a callback that completes its own tween (or its
    // sequence) cannot re-enter the step that is firing it.
    private int _controlDepth;
    private DeferredControl _deferred;
    private float _deferredTime;

    private void Defer(DeferredControl control, float time)
    {
        if (control < _deferred) return;
        _deferred = control;
        _deferredTime = time;
    }

    private void RunDeferred()
    {
        while (_controlDepth == 0 && _deferred != DeferredControl.None && !IsDead)
        {
            var control = _deferred;
            _deferred = DeferredControl.None;
            if (control == DeferredControl.Complete) Complete();
            else GoTo(_deferredTime);
        }

        if (IsDead) _deferred = DeferredControl.None;
    }

    /// <summary>Control calls held while the tween steps; a later completion outranks a move.</summary>
    private enum DeferredControl
    {
        None,
        GoTo,
        Complete,
    }
}
