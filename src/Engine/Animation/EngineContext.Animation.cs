using Brindlewick.Engine.Animation;

namespace Brindlewick.Engine.Loop;

public sealed partial class EngineContext
{
    /// <summary>Order inside the tween phase: animators advance after the tweens of the frame.</summary>
    internal const int AnimationOrder = 100;

    /// <summary>This engine's animators, advanced after the frame's tweens and before the late updates.</summary>
    public AnimationSystem Animation => GetFeature(static context =>
    {
        var system = new AnimationSystem();
        var time = context.Time;
        context.Loop.Add(FramePhase.Tweens, () => system.Tick(time.DeltaTime, time.UnscaledDeltaTime), AnimationOrder);
        return system;
    });
}
