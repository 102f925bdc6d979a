namespace Brindlewick.Engine.Loop;

/// <summary>Seconds of real time since the engine started; the headless host supplies a stepped one.</summary>
public interface IRealtimeSource
{
    double Seconds { get; }
}
