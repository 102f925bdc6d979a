using Brindlewick.Engine.Debugging;

namespace Brindlewick.Engine.Loop;

public sealed partial class EngineContext
{
    /// <summary>This engine's debug-options panel and the containers registered with it.</summary>
    public DebugOptionsPanel DebugPanel => GetFeature(_ => new DebugOptionsPanel());
}
