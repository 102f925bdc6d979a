using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.IO.Json;

namespace Brindlewick.Sdk.Analytics;

/// <summary>
/// The desktop's attribution service: "initialized", "started" and each named event ("ads_viewed_5") as lines in
/// analytics/attribution.jsonl. The developer key is checked for presence and never written anywhere; events
/// before initialise are dropped with a warning. With the debug flag on, each event also gets a debug log line.
/// </summary>
public sealed class LocalAttributionSdk : IAttributionSdk
{
    private readonly JsonLinesFile _file;
    private readonly JsonObjectBuffer _parameters = new();
    private bool _isDebug;
    private bool _isInitialized;
    private bool _isStarted;

    public LocalAttributionSdk(string dataFolder, TimeProvider clock, AnalyticsFileWriter writer) =>
        _file = new JsonLinesFile(dataFolder, AnalyticsFiles.Attribution, clock, writer);

    public void SetDebug(bool isDebug) => _isDebug = isDebug;

    public void Initialize(string devKey, string appId)
    {
        if (_isInitialized) return;
        if (string.IsNullOrWhiteSpace(devKey)) Log.Warning("Attribution: no developer key is set");
        _isInitialized = true;
        _file.Append("initialized", _parameters.Clear().Add("debug", _isDebug));
    }

    public void Start()
    {
        if (!_isInitialized) { Log.Warning("Attribution: start before initialise; ignored"); return; }
        if (_isStarted) return;
        _isStarted = true;
        _file.Append("started", null);
    }

    public void SendEvent(string name, IReadOnlyDictionary<string, string>? values = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!_isInitialized) { Log.Warning($"Attribution: event {name} before initialise; dropped"); return; }
        if (_isDebug) Log.Debug($"Attribution: event {name}");
        _file.Append(name, values is null ? null : _parameters.Clear().AddFields(values));
    }
}
