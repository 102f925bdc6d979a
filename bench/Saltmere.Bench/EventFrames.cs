using Brindlewick.Engine.IO.Json;
using Brindlewick.Engine.Loop;
using Brindlewick.Sdk.Analytics;

namespace Brindlewick.Saltmere.Bench;

/// <summary>The game's event analytics with the frame of each event noted, so a benchmark can show what those frames cost.</summary>
internal sealed class EventFrames(IEventAnalyticsSdk inner, EngineTime time) : IEventAnalyticsSdk
{
    // Room for every event of a run: noting one must not allocate inside the measured frames.
    private readonly List<(string Name, int Frame)> _events = new(1 << 16);

    public IReadOnlyList<(string Name, int Frame)> Events => _events;

    public void ReportEvent(string name, JsonObjectBuffer? parameters)
    {
        if (_events.Count < _events.Capacity) _events.Add((name, time.FrameCount));
        inner.ReportEvent(name, parameters);
    }
}
