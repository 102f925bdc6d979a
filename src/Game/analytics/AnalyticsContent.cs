/*
 * Registers the two analytics assets on a content manifest together with their checks, and hands
 * the same manifest back so that the caller can go on adding to it.
 */
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Content.Rules;
using Brindlewick.Saltmere.Gameplay.Analytics;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>The attribution keys and the gameplay trackers' settings in a content pack, with their checks.</summary>
public static class AnalyticsContent
{
    public const string AttributionSettings = "settings/attribution.json";
    public const string GameplayAnalytics = "analytics/gameplay-analytics.json";

    public static ContentManifest AddTo(ContentManifest manifest)
    {
        // Only DevKey is required here; AppStoreAppId may stay empty. The chain's result is
        // dropped, so registration relies on these calls changing the manifest itself.
        manifest.Asset<AppsFlyerKeys>(AttributionSettings)
            .Asset<GameplayAnalyticsData>(GameplayAnalytics)
            .Rule(new AssetRule<AppsFlyerKeys>((k, _) => RequiredSettings.Missing((nameof(k.DevKey), k.DevKey))));
        manifest.Rule(AnalyticsRules.All);
        return manifest;
    }
}
