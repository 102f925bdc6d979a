using Brindlewick.Engine.Physics;

namespace Brindlewick.Engine.Loop;

public sealed partial class EngineContext
{
    /// <summary>This engine's physics: colliders, trigger reports after each fixed update, ray and overlap queries.</summary>
    public PhysicsWorld Physics => GetFeature(context =>
    {
        var world = new PhysicsWorld(frameCount: () => context.Time.FrameCount);
        context.Loop.Add(FramePhase.FixedStep, world.Step, FrameLoop.PhysicsOrder);
        return world;
    });
}
