namespace Brindlewick.Sdk.Ads;

/// <summary>The three ad formats of the mediation SDK; callbacks are raised per format, not per ad unit.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    Banner,
}
