using Brindlewick.Engine.IO.Json;
using Brindlewick.Engine.Loop;
using Brindlewick.Sdk.Analytics;

namespace Brindlewick.Saltmere.Tests.App;

/// <summary>The real event file, plus each event's name with the game time and frame it was reported at.</summary>
internal sealed class RecordingEventAnalytics(IEventAnalyticsSdk inner, EngineTime time) : IEventAnalyticsSdk
{
    public List<(string Name, double Time, int Frame)> Events { get; } = [];

    public void ReportEvent(string name, JsonObjectBuffer? parameters)
    {
        Events.Add((name, time.Time, time.FrameCount));
        inner.ReportEvent(name, parameters);
    }

    public (string Name, double Time, int Frame) First(string name) => Events.First(e => e.Name == name);
}
