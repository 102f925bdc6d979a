/*
 * Turns an absolute time into a loop number and a fraction of that loop, applies the value there
 * and fires the callbacks due. GoTo runs one step at a time: a call made while _controlDepth is
 * above zero is deferred until the outer step ends. GoToCore does the work, also for Complete, and
 * rechecks IsDead because setters and callbacks can kill the tween.
 */
namespace Brindlewick.Engine.Tweens;

public abstract partial class Tween
{
    /// <summary>Moves the tween to <paramref name="time"/> seconds after its start (delay included), applying its value and firing its callbacks.</summary>
    internal void GoTo(float time)
    {
        if (IsDead) return;
        if (_controlDepth > 0)
        {
            Defer(DeferredControl.GoTo, time);
            return;
        }

        _controlDepth++;
        try
        {
            GoToCore(time);
        }
        finally
        {
            _controlDepth--;
        }

        RunDeferred();
    }

    private void GoToCore(float time)
    {
        if (IsDead) return;
        if (time < Delay)
        {
            if (!_started) return;
            // Rewinding a started tween into its delay applies the start of its first loop.
            time = Delay;
        }

        if (!_started)
        {
            _started = true;
            CaptureStartValues();
            StartCallback?.Invoke();
            if (IsDead) return;
        }

        var loops = Loops == 0 ? 1 : Loops;
        var elapsed = time - Delay;
        int loop;
        float fraction;
        var finished = false;
        if (Duration <= 0f)
        {
            loop = loops < 0 ? 0 : loops - 1;
            fraction = 1f;
            finished = loops > 0;
        }
        else
        {
            // With Delay 1, Duration 2 and 3 loops, time 6 gives loop 2 at fraction 0.5; time 7
            // gives loop 3, clamped below to loop 2 at fraction 1.
            loop = (int)(elapsed / Duration);
            fraction = (elapsed - loop * Duration) / Duration;
            if (loops > 0 && loop >= loops)
            {
                loop = loops - 1;
                fraction = 1f;
                finished = true;
            }
        }

        if (LoopType == LoopType.Yoyo && loop % 2 == 1) fraction = 1f - fraction;
        ApplyAt(fraction, loop);
        if (IsDead) return;
        UpdateCallback?.Invoke();
        if (IsDead) return;

        if (CompletedLoops > loop) CompletedLoops = loop;
        // A jump across several loops fires once per loop crossed; the last loop's call comes from
        // the finishing steps below.
        while (CompletedLoops < loop && !IsDead)
        {
            CompletedLoops++;
            StepCompleteCallback?.Invoke();
        }

        if (!finished)
        {
            IsComplete = false;
            return;
        }

        if (IsComplete || IsDead) return;
        IsComplete = true;
        CompletedLoops = loops;
        StepCompleteCallback?.Invoke();
        if (!IsDead) CompleteCallback?.Invoke();
        ResolveWaiters();
    }
}
