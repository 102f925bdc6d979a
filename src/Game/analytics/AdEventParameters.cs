using Brindlewick.Saltmere.Ads.RewardedVideo;
using static Brindlewick.Saltmere.Analytics.SaltmereAnalytics;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>The parameters of an ad lifecycle event, in the order they are sent.</summary>
internal static class AdEventParameters
{
    public static Dictionary<string, object> Create(string placement, RewardedVideoShowResult? showResult, bool? isClicked)
    {
        var parameters = new Dictionary<string, object> { [Parameters.Placement] = placement };
        if (showResult is { } result) parameters[Parameters.AdShowResult] = SaltmereAnalyticsValues.EnumName(result);
        // An unknown click status leaves the key out rather than guessing false.
        if (isClicked is { } clicked) parameters[Parameters.AdClicked] = clicked;
        return parameters;
    }
}
