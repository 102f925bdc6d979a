namespace Brindlewick.Sdk.Analytics;

/// <summary>
/// The event-analytics SDK: reports an event by name with a dictionary of strings, integers, longs, booleans,
/// floats, sequences and nested dictionaries, kept in insertion order.
/// </summary>
public interface IEventAnalyticsSdk
{
    void ReportEvent(string name, IDictionary<string, object?>? parameters);
}
