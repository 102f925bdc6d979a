using Brindlewick.Engine.Debugging;

namespace Brindlewick.Engine.Loop;

public sealed partial class EngineContext
{
    /// <summary>This engine's debug drawing, emptied as each frame begins.</summary>
    public Gizmos Gizmos => GetFeature(static context =>
    {
        var gizmos = new Gizmos();
        context.Loop.Add(FramePhase.Poll, gizmos.BeginFrame);
        return gizmos;
    });
}
