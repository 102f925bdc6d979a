using Brindlewick.Engine.IO.Json;

namespace Brindlewick.Sdk.Analytics;

/// <summary>
/// The event-analytics SDK: reports an event by name with its parameters (strings, integers, booleans, numbers,
/// sequences and nested objects, in the order written). The buffer stays the caller's: it is read before this returns.
/// </summary>
public interface IEventAnalyticsSdk
{
    void ReportEvent(string name, JsonObjectBuffer? parameters);
}
