namespace Brindlewick.Utils.Ads;

/// <summary>The answer to an interstitial start in the library's own ad contracts.</summary>
public enum InterstitialStartResult
{
    None = 0,
    Success = 1,
    NotAvailable = 2,
}
