using Brindlewick.Engine.Tweens;

namespace Brindlewick.Engine.Loop;

public sealed partial class EngineContext
{
    /// <summary>This engine's tweens, advanced in the tween phase (normal), after the late updates (late) and in each fixed step (fixed).</summary>
    public TweenManager Tweens => GetFeature(static context =>
    {
        var tweens = new TweenManager();
        var time = context.Time;
        context.Loop.Add(FramePhase.Tweens, () => tweens.Tick(TweenUpdate.Normal, time.DeltaTime, time.UnscaledDeltaTime));
        context.Loop.Add(FramePhase.LateUpdate, () => tweens.Tick(TweenUpdate.Late, time.DeltaTime, time.UnscaledDeltaTime));
        context.Loop.Add(FramePhase.FixedStep, () => tweens.Tick(TweenUpdate.Fixed, time.FixedDeltaTime, time.FixedDeltaTime), FrameLoop.FixedTweensOrder);
        return tweens;
    });
}
