namespace Brindlewick.Sdk.Settings;

/// <summary>
/// The keys and ad unit ids of the deployment. They come from settings only, and this record's text never shows
/// them, so logging it by mistake leaks nothing.
/// </summary>
public sealed record SdkKeys
{
    /// <summary>The ad-mediation SDK key.</summary>
    public string AdSdkKey { get; init; } = "";

    public string InterstitialAdUnitId { get; init; } = "";

    public string RewardedAdUnitId { get; init; } = "";

    public string BannerAdUnitId { get; init; } = "";

    /// <summary>The attribution service's developer key.</summary>
    public string AttributionDevKey { get; init; } = "";

    /// <summary>The attribution service's app id; empty is a valid value.</summary>
    public string AttributionAppId { get; init; } = "";

    public override string ToString() => "SdkKeys { (redacted) }";
}
