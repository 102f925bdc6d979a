namespace Brindlewick.Sdk.Analytics;

/// <summary>The attribution SDK: debug flag, initialise with a developer key and an app id, start, named events.</summary>
public interface IAttributionSdk
{
    void SetDebug(bool isDebug);

    void Initialize(string devKey, string appId);

    void Start();

    void SendEvent(string name, IReadOnlyDictionary<string, string>? values = null);
}
