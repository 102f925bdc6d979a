using Brindlewick.Engine.IO.Json;

namespace Brindlewick.Utils.Analytics;

/// <summary>
/// Where every named analytics event of the game goes: an event key and its parameters, or none. Events sent
/// often write their parameters into a kept <see cref="JsonObjectBuffer"/>, which allocates nothing; the receiver
/// may add to it before it returns, and the caller clears it for its next event.
/// </summary>
public interface IAnalyticsService
{
    void ReportEvent(string key, Dictionary<string, object>? message = null);

    void ReportEvent(string key, JsonObjectBuffer parameters);
}
