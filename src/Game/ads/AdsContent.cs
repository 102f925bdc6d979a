using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Content.Rules;
using Brindlewick.Sdk.Settings;

namespace Brindlewick.Saltmere.Ads;

/// <summary>The ad mediation's keys and the simulated SDK's settings in a content pack, with their checks.</summary>
public static class AdsContent
{
    public const string AdsSettings = "settings/ads.json";
    public const string SdkSimulationSettings = "settings/sdk.json";

    public static ContentManifest AddTo(ContentManifest manifest) => manifest
        .Asset<MaxAdsSdkKeys>(AdsSettings)
        .Asset<SdkSettings>(SdkSimulationSettings)
        .Rule(new AssetRule<MaxAdsSdkKeys>((k, _) =>
            RequiredSettings.Missing((nameof(k.MaxAdsKey), k.MaxAdsKey), (nameof(k.MaxAdsInterKey), k.MaxAdsInterKey),
                (nameof(k.MaxAdsRewardKey), k.MaxAdsRewardKey), (nameof(k.MaxAdsBannerKey), k.MaxAdsBannerKey))))
        // Each problem starts with its field's name, and every field of these settings sits in their Ads section.
        .Rule(new AssetRule<SdkSettings>((s, _) => s.Validate() is [var problem, ..]
            ? ($"{nameof(s.Ads)}.{problem.Split(' ')[0]}", problem)
            : null));
}
