using Brindlewick.Engine.IO.Json;
using Brindlewick.Utils.Analytics;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>
/// Attaches "BasePayload" to every event: the entries of the registered providers, merged in registration order
/// (a later provider's value wins a shared key, in the place of its first), gathered at the moment of sending. A
/// dictionary's entries are forwarded in their order, with "BasePayload" in the place of one it carries, else last;
/// a caller's buffer gets "BasePayload" written after its own fields, in place of one it ends with. "ApplicationQuit" is the last event sent: what
/// the tear-down after it raises (popups closing, tiles leaving) is no player's action, and nothing reaches the files.
/// </summary>
public sealed class BasePayloadAnalyticsService : IAnalyticsService
{
    private readonly IAnalyticsService _decoratedAnalyticsService;
    private readonly List<IBasePayloadService> _basePayloadServices = new();
    // A provider may join or leave while the payload is written (a scene object woken by an event): it is written
    // from a copy of the list.
    private readonly List<IBasePayloadService> _writingServices = new();
    private readonly JsonObjectBuffer _payload = new();
    private readonly JsonObjectBuffer _dictionaryParameters = new();
    private bool _hasQuit;

    public BasePayloadAnalyticsService(IAnalyticsService decoratedAnalyticsService) =>
        _decoratedAnalyticsService = decoratedAnalyticsService;

    public void AddPayloadService(IBasePayloadService payloadService)
    {
        if (IndexOf(payloadService) < 0) _basePayloadServices.Add(payloadService);
    }

    public void RemovePayloadService(IBasePayloadService payloadService)
    {
        var index = IndexOf(payloadService);
        if (index >= 0) _basePayloadServices.RemoveAt(index);
    }

    public void ReportEvent(string key, Dictionary<string, object>? message = null)
    {
        if (!TakeEvent(key)) return;
        var parameters = _dictionaryParameters.Clear();
        var hasPayload = false;
        if (message is not null)
        {
            foreach (var (entryKey, value) in message)
            {
                if (entryKey != SaltmereAnalytics.Parameters.BasePayloadParameter) parameters.Name(entryKey).AnyValue(value);
                else if (!hasPayload) WritePayload(parameters);
                hasPayload = true;
            }
        }
        if (!hasPayload) WritePayload(parameters);
        _decoratedAnalyticsService.ReportEvent(key, parameters);
    }

    public void ReportEvent(string key, JsonObjectBuffer parameters)
    {
        if (!TakeEvent(key)) return;
        // An outer decorator (the project scope's own) wrote its payload last; this one takes its place.
        parameters.RemoveField(SaltmereAnalytics.Parameters.BasePayloadParameter);
        WritePayload(parameters);
        _decoratedAnalyticsService.ReportEvent(key, parameters);
    }

    private bool TakeEvent(string key)
    {
        if (_hasQuit) return false;
        _hasQuit = key == SaltmereAnalytics.Keys.ApplicationQuit;
        return true;
    }

    private void WritePayload(JsonObjectBuffer parameters)
    {
        _payload.Clear();
        _writingServices.Clear();
        _writingServices.AddRange(_basePayloadServices);
        foreach (var provider in _writingServices) provider.WritePayload(_payload);
        _writingServices.Clear();
        parameters.BeginObject(SaltmereAnalytics.Parameters.BasePayloadParameter).AddFieldsOf(_payload).EndObject();
    }

    // Providers are told apart by identity, whatever their own equality says.
    private int IndexOf(IBasePayloadService payloadService) =>
        _basePayloadServices.FindIndex(registered => ReferenceEquals(registered, payloadService));
}
