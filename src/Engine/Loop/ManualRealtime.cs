namespace Brindlewick.Engine.Loop;

/// <summary>Real time that moves only when told to: the headless host advances it by each frame's delta.</summary>
public sealed class ManualRealtime : IRealtimeSource
{
    public double Seconds { get; private set; }

    public void Advance(double seconds) => Seconds += seconds;
}
