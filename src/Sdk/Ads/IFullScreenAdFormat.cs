namespace Brindlewick.Sdk.Ads;

/// <summary>
/// One full-screen ad format (interstitial or rewarded). Guarantees: every <see cref="Load"/> is answered by
/// exactly one <see cref="Loaded"/> or <see cref="LoadFailed"/>; every <see cref="Show"/> by exactly one
/// <see cref="Displayed"/> or <see cref="DisplayFailed"/>; every displayed ad by exactly one <see cref="Hidden"/>,
/// with clicks (and rewards) only between displayed and hidden. Each event carries the ad unit id first.
/// </summary>
public interface IFullScreenAdFormat
{
    event Action<string, AdInfo>? Loaded;
    event Action<string, AdErrorInfo>? LoadFailed;
    event Action<string, AdInfo>? Displayed;
    event Action<string, AdErrorInfo, AdInfo>? DisplayFailed;
    event Action<string, AdInfo>? Clicked;
    event Action<string, AdInfo>? Hidden;

    /// <summary>Impression-level revenue, raised right after <see cref="Displayed"/>.</summary>
    event Action<string, AdInfo>? RevenuePaid;

    /// <summary>Requests one ad for the unit.</summary>
    void Load(string adUnitId);

    /// <summary>True while a loaded ad for the unit waits to be shown.</summary>
    bool IsReady(string adUnitId);

    /// <summary>Shows the loaded ad of the unit; placement and custom data are optional.</summary>
    void Show(string adUnitId, string? placement = null, string? customData = null);
}
