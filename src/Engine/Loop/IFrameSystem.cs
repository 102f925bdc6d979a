namespace Brindlewick.Engine.Loop;

/// <summary>An engine service ticked once per run of its <see cref="FramePhase"/> (see <see cref="FrameLoop.Add(FramePhase, IFrameSystem, int)"/>).</summary>
public interface IFrameSystem
{
    void Tick();
}
