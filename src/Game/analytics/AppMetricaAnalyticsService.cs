using Brindlewick.Engine.Diagnostics;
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

    public AppMetricaAnalyticsService(IEventAnalyticsSdk sdk, bool shouldLog)
    {
        _sdk = sdk;
        _shouldLog = shouldLog;
    }

    public void ReportEvent(string key, Dictionary<string, object>? message = null)
    {
        // The SDK takes the dictionary as it is; the game never puts null values in it.
        _sdk.ReportEvent(key, (IDictionary<string, object?>?)message);
        if (_shouldLog) WriteLogLine(key, message);
    }

    private static void WriteLogLine(string key, Dictionary<string, object>? message) =>
        Log.Info("[AppMetricaAnalyticsService] " + key + " -> " + (message is null ? "" : ReadableText.Of(message)));
}
