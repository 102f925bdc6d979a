namespace Brindlewick.Utils.Ads;

/// <summary>The answer to a rewarded-video start in the library's own ad contracts.</summary>
public enum RewardedVideoStartResult
{
    None = 0,
    Success = 1,
    NotAvailable = 2,
}
