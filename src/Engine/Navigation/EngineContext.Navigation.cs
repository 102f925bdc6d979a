using Brindlewick.Engine.Navigation;

namespace Brindlewick.Engine.Loop;

public sealed partial class EngineContext
{
    /// <summary>This engine's navigation: agent types, the meshes built by surfaces, the agents walking them.</summary>
    public NavigationWorld Navigation => GetFeature(_ => new NavigationWorld());
}
