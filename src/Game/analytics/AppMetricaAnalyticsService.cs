using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.IO.Json;
using Brindlewick.Sdk.Analytics;
using Brindlewick.Utils.Analytics;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>
/// The analytics back-end: hands each event to the event-analytics SDK unchanged and, when logging is on, writes
/// one readable line per event to the engine log.
/// </summary>
public sealed class AppMetricaAnalyticsService : IAnalyticsService
{
    private readonly IEventAnalyticsSdk _sdk;
    private readonly bool _shouldLog;
    private readonly JsonObjectBuffer _dictionaryParameters = new();

    public AppMetricaAnalyticsService(IEventAnalyticsSdk sdk, bool shouldLog)
    {
        _sdk = sdk;
        _shouldLog = shouldLog;
    }

    public void ReportEvent(string key, Dictionary<string, object>? message = null) =>
        Report(key, message is null ? null : _dictionaryParameters.Clear().AddFields(message));

    public void ReportEvent(string key, JsonObjectBuffer parameters) => Report(key, parameters);

    private void Report(string key, JsonObjectBuffer? parameters)
    {
        _sdk.ReportEvent(key, parameters);
        if (_shouldLog) Log.Info("[AppMetricaAnalyticsService] " + key + " -> " + (parameters is null ? "" : ReadableText.Of(parameters)));
    }
}
