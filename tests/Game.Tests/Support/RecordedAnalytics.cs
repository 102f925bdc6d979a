using Brindlewick.Engine.IO.Json;
using Brindlewick.Utils.Analytics;

namespace Brindlewick.Saltmere.Tests.Support;

/// <summary>
/// The game's analytics entry point, noting each event as "Key {Param : value, …}" in order, and keeping what it
/// was handed for tests that read nested values.
/// </summary>
internal sealed class RecordedAnalytics : IAnalyticsService
{
    public List<string> Events { get; } = [];

    public List<(string Key, Dictionary<string, object>? Message)> Reported { get; } = [];

    /// <summary>A buffer's fields are read back into a dictionary (see <see cref="JsonObjectBufferReading"/>).</summary>
    public void ReportEvent(string key, JsonObjectBuffer parameters) => ReportEvent(key, parameters.ToDictionary()!);

    public void ReportEvent(string key, Dictionary<string, object>? message = null)
    {
        Reported.Add((key, message));
        Events.Add(message is null ? key : $"{key} {{{string.Join(", ", message.Select(p => $"{p.Key} : {p.Value}"))}}}");
    }
}
