using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.IO.Json;
using Brindlewick.Sdk.Ads;

namespace Brindlewick.Sdk.Analytics;

/// <summary>
/// The desktop's game analytics: "initialized", "ad_event" and "ad_revenue" lines in analytics/game_analytics.jsonl.
/// Calls before <see cref="Initialize"/> are dropped with a warning, as the service would ignore them.
/// </summary>
public sealed class LocalGameAnalyticsSdk : IGameAnalyticsSdk
{
    private readonly JsonLinesFile _file;
    private readonly IAdMediationSdk _mediation;
    private readonly JsonObjectBuffer _parameters = new();
    private bool _isFollowingRevenue;

    /// <param name="dataFolder">The persistent data folder.</param>
    /// <param name="clock">Gives each line its UTC time.</param>
    /// <param name="writer">Appends the lines.</param>
    /// <param name="mediation">The ad SDK whose revenue reports <see cref="FollowAdRevenue"/> follows.</param>
    public LocalGameAnalyticsSdk(string dataFolder, TimeProvider clock, AnalyticsFileWriter writer, IAdMediationSdk mediation)
    {
        _file = new JsonLinesFile(dataFolder, AnalyticsFiles.GameAnalytics, clock, writer);
        _mediation = mediation;
    }

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        _file.Append("initialized", null);
    }

    public void FollowAdRevenue()
    {
        if (!RequireInitialized(nameof(FollowAdRevenue)) || _isFollowingRevenue) return;
        _isFollowingRevenue = true;
        _mediation.Interstitial.RevenuePaid += OnRevenuePaid;
        _mediation.Rewarded.RevenuePaid += OnRevenuePaid;
        _mediation.Banner.RevenuePaid += OnRevenuePaid;
    }

    public void NewAdEvent(GameAnalyticsAdAction action, GameAnalyticsAdType adType, string adSdkName, string placement)
    {
        if (!RequireInitialized(nameof(NewAdEvent))) return;
        _file.Append("ad_event", _parameters.Clear()
            .Add("action", action.ToString())
            .Add("ad_type", adType.ToString())
            .Add("ad_sdk_name", adSdkName)
            .Add("placement", placement));
    }

    // The unit id the callback brings is left out on purpose: unit ids never reach a file.
    private void OnRevenuePaid(string adUnitId, AdInfo info) =>
        _file.Append("ad_revenue", _parameters.Clear()
            .Add("ad_format", FormatName(info.Format))
            .Add("network_name", info.NetworkName)
            .Add("placement", info.Placement)
            .Add("revenue", info.Revenue)
            .Add("currency", "USD"));

    // The member's name, as its text would be, without the enumeration's name table made at the first paid ad.
    private static string FormatName(AdFormat format) => format switch
    {
        AdFormat.Interstitial => nameof(AdFormat.Interstitial),
        AdFormat.Rewarded => nameof(AdFormat.Rewarded),
        AdFormat.Banner => nameof(AdFormat.Banner),
        _ => format.ToString(),
    };

    private bool RequireInitialized(string call)
    {
        if (IsInitialized) return true;
        Log.Warning($"Game analytics: {call} before initialise; dropped");
        return false;
    }
}
