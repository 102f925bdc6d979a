using Brindlewick.Engine.Particles;

namespace Brindlewick.Engine.Loop;

public sealed partial class EngineContext
{
    /// <summary>Order inside the tween phase: particles simulate after the animators, so step events emit in the same frame.</summary>
    internal const int ParticlesOrder = 200;

    public ParticleSystems Particles => GetFeature(static context =>
    {
        var systems = new ParticleSystems();
        var time = context.Time;
        context.Loop.Add(FramePhase.Tweens, () => systems.Tick(time.DeltaTime, time.UnscaledDeltaTime), ParticlesOrder);
        return systems;
    });
}
