namespace Brindlewick.Utils.Analytics;

/// <summary>Where every named analytics event of the game goes: an event key and its parameters, or none.</summary>
public interface IAnalyticsService
{
    void ReportEvent(string key, Dictionary<string, object>? message = null);
}
