using Brindlewick.Engine.Ui;

namespace Brindlewick.Engine.Loop;

public sealed partial class EngineContext
{
    /// <summary>This engine's UI: canvases, the UI update and draw list, and the pointer's event system.</summary>
    public UiSystem Ui => GetFeature(context => new UiSystem(context));
}
