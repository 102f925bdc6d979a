using Brindlewick.Engine.Rendering;

namespace Brindlewick.Engine.Loop;

public sealed partial class EngineContext
{
    /// <summary>The cameras, renderers, light and overlay texts of this engine, for the backend to draw.</summary>
    public RenderRegistry Rendering => GetFeature(static _ => new RenderRegistry());
}
