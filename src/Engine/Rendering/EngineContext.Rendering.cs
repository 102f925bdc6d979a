using Brindlewick.Engine.Rendering;

namespace Brindlewick.Engine.Loop;

public sealed partial class EngineContext
{
    /// <summary>
    /// The cameras, renderers, light, textures and overlay texts of this engine, for the backend to draw.
    /// Visibility is worked out at the end of the camera phase of every frame, headless too, so whatever
    /// follows renderer visibility behaves the same with or without a window.
    /// </summary>
    public RenderRegistry Rendering => GetFeature(static context =>
    {
        var registry = new RenderRegistry();
        context.Loop.Add(FramePhase.Camera, registry.UpdateVisibility, order: int.MaxValue);
        return registry;
    });
}
