namespace Brindlewick.Saltmere.Analytics;

/// <summary>The attribution SDK's developer key and app id, read from the settings in content; never logged.</summary>
public sealed class AppsFlyerKeys
{
    /// <summary>The developer key.</summary>
    public string DevKey = "";
    /// <summary>The store app id; empty on this platform.</summary>
    public string AppStoreAppId = "";

    /// <summary>Keeps the key out of logs and debugger summaries.</summary>
    public override string ToString() => nameof(AppsFlyerKeys);
}
