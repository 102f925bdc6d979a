/*
 * Keeps set-up calls and sent events in two lists, so a test can compare the order of set-up
 * without events in between.
 */
using Brindlewick.Sdk.Analytics;

namespace Brindlewick.Saltmere.Tests.Analytics;

/// <summary>The attribution SDK as a list of its calls.</summary>
public sealed class RecordedAttribution : IAttributionSdk
{
    public List<string> Calls { get; } = [];

    public List<string> Events { get; } = [];

    public void SetDebug(bool isDebug) => Calls.Add($"debug {isDebug}");

    public void Initialize(string devKey, string appId) => Calls.Add($"initialize {devKey} '{appId}'");

    public void Start() => Calls.Add("start");

    public void SendEvent(string name, IReadOnlyDictionary<string, string>? values = null)
    {
        // Only names are kept, so an event with values fails here instead of losing them unseen.
        Assert.Null(values);
        Events.Add(name);
    }
}
