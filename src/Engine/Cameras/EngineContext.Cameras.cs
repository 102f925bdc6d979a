using Brindlewick.Engine.Cameras;

namespace Brindlewick.Engine.Loop;

public sealed partial class EngineContext
{
    /// <summary>This engine's virtual cameras, brains and impulses, updated in the camera phase.</summary>
    public CameraSystem Cameras => GetFeature(static context =>
    {
        var system = new CameraSystem();
        var time = context.Time;
        context.Loop.Add(FramePhase.Camera, () => system.Tick(time.DeltaTime, time.UnscaledDeltaTime));
        return system;
    });
}
