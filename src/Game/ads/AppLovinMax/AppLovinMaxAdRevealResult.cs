using Brindlewick.Sdk.Ads;

namespace Brindlewick.Saltmere.Ads.AppLovinMax;

/// <summary>How one show of a full-screen ad began, as the SDK reported it: displayed, or failed to display.</summary>
public readonly struct AppLovinMaxAdRevealResult
{
    private AppLovinMaxAdRevealResult(AdInfo adInfo, bool isSuccess, AdErrorInfo? errorInfo)
    {
        AdInfo = adInfo;
        IsSuccess = isSuccess;
        ErrorInfo = errorInfo;
    }

    public AdInfo AdInfo { get; }

    public bool IsSuccess { get; }

    /// <summary>Why the display failed; null on success.</summary>
    public AdErrorInfo? ErrorInfo { get; }

    public static AppLovinMaxAdRevealResult Ok(AdInfo adInfo) => new(adInfo, true, null);

    public static AppLovinMaxAdRevealResult Fail(AdInfo adInfo, AdErrorInfo errorInfo) => new(adInfo, false, errorInfo);

    public override string ToString() =>
        string.Format("{0}: {1}, {2}: {3}, {4}: {5}", "AdInfo", AdInfo, "IsSuccess", IsSuccess,
            "ErrorInfo", IsSuccess ? "N/A" : ErrorInfo);
}
