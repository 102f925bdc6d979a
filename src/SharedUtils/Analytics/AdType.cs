namespace Brindlewick.Utils.Analytics;

/// <summary>Ad kinds of the standard ad events.</summary>
public enum AdType
{
    None = 0,
    Interstitial = 1,
    Rewarded = 2,
    Banner = 3,
}
