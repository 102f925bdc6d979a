namespace Brindlewick.Saltmere.Ads;

/// <summary>
/// The ad-mediation SDK key and the three ad unit ids, read from the settings in content. They are settings, not
/// constants in code, and are never written to the log.
/// </summary>
public sealed class MaxAdsSdkKeys
{
    /// <summary>The SDK key.</summary>
    public string MaxAdsKey = "";
    /// <summary>The interstitial ad unit id.</summary>
    public string MaxAdsInterKey = "";
    /// <summary>The rewarded-video ad unit id.</summary>
    public string MaxAdsRewardKey = "";
    /// <summary>The banner ad unit id.</summary>
    public string MaxAdsBannerKey = "";

    /// <summary>Keeps the key out of logs and debugger summaries.</summary>
    public override string ToString() => nameof(MaxAdsSdkKeys);
}
