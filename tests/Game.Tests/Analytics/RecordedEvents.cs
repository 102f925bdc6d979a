using Brindlewick.Engine.IO.Json;
using Brindlewick.Saltmere.Tests.Support;
using Brindlewick.Sdk.Analytics;

namespace Brindlewick.Saltmere.Tests.Analytics;

/// <summary>The event-analytics SDK as a list of what it was handed, read back into dictionaries.</summary>
public sealed class RecordedEvents : IEventAnalyticsSdk
{
    private readonly List<(string Name, IDictionary<string, object?>? Parameters)> _events = [];

    public IReadOnlyList<(string Name, IDictionary<string, object?>? Parameters)> All => _events;

    public IReadOnlyList<string> Names => _events.Select(e => e.Name).ToList();

    public IDictionary<string, object?> Last => _events[^1].Parameters!;

    public string LastName => _events[^1].Name;

    public void ReportEvent(string name, JsonObjectBuffer? parameters) => _events.Add((name, parameters?.ToDictionary()));

    public void Clear() => _events.Clear();

    /// <summary>The "BasePayload" of the latest event.</summary>
    public Dictionary<string, object> LastPayload => (Dictionary<string, object>)Last["BasePayload"]!;

    /// <summary>The latest event's parameters other than "BasePayload", in order.</summary>
    public List<KeyValuePair<string, object?>> LastOwnParameters => Last.Where(p => p.Key != "BasePayload").ToList();
}
