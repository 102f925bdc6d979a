using Brindlewick.Utils.Analytics;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>
/// Attaches "BasePayload" to every event: the entries of the registered providers, merged in registration order
/// (a later provider's value wins a shared key), gathered at the moment of sending. The caller's dictionary is
/// the one forwarded; a "BasePayload" it carries is replaced. "ApplicationQuit" is the last event sent: what the
/// tear-down after it raises (popups closing, tiles leaving) is no player's action, and nothing reaches the files.
/// </summary>
public sealed class BasePayloadAnalyticsService : IAnalyticsService
{
    private readonly IAnalyticsService _decoratedAnalyticsService;
    private readonly List<IBasePayloadService> _basePayloadServices = new();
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
        if (_hasQuit) return;
        _hasQuit = key == SaltmereAnalytics.Keys.ApplicationQuit;
        var payload = new Dictionary<string, object>();
        foreach (var provider in _basePayloadServices.ToArray())
        {
            foreach (var (entryKey, value) in provider.GenerateMessageBuilder().Build()) payload[entryKey] = value;
        }
        message ??= new Dictionary<string, object>();
        message[SaltmereAnalytics.Parameters.BasePayloadParameter] = payload;
        _decoratedAnalyticsService.ReportEvent(key, message);
    }

    // Providers are told apart by identity, whatever their own equality says.
    private int IndexOf(IBasePayloadService payloadService) =>
        _basePayloadServices.FindIndex(registered => ReferenceEquals(registered, payloadService));
}
