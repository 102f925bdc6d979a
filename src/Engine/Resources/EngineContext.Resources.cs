using Brindlewick.Engine.Resources;

namespace Brindlewick.Engine.Loop;

public sealed partial class EngineContext
{
    /// <summary>This engine's store of assets by path.</summary>
    public ResourceStore Resources => GetFeature(static _ => new ResourceStore());
}
