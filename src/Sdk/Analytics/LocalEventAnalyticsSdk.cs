using Brindlewick.Engine.IO.Json;

namespace Brindlewick.Sdk.Analytics;

/// <summary>
/// The desktop's event analytics: each event is appended to analytics/events.jsonl in the data folder. The
/// readable log line per event is the game's own business, not this back-end's.
/// </summary>
public sealed class LocalEventAnalyticsSdk : IEventAnalyticsSdk
{
    private readonly JsonLinesFile _file;

    public LocalEventAnalyticsSdk(string dataFolder, TimeProvider clock, AnalyticsFileWriter writer) =>
        _file = new JsonLinesFile(dataFolder, AnalyticsFiles.Events, clock, writer);

    public void ReportEvent(string name, JsonObjectBuffer? parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _file.Append(name, parameters);
    }
}
