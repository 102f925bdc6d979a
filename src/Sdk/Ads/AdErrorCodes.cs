namespace Brindlewick.Sdk.Ads;

/// <summary>The error codes the simulated mediation reports, with their standard messages.</summary>
public static class AdErrorCodes
{
    /// <summary>The networks had no ad to serve.</summary>
    public const int NoFill = 204;

    /// <summary>The request failed on its way (a simulated network fault).</summary>
    public const int NetworkFailure = -1000;

    /// <summary>Show was called with no loaded ad for the unit.</summary>
    public const int NotReady = -1001;

    /// <summary>A loaded ad could not be put on screen.</summary>
    public const int DisplayFailure = -1002;

    /// <summary>Show was called while another full-screen ad is on screen.</summary>
    public const int AlreadyShowing = -1003;

    /// <summary>Load or show before the SDK finished initialising.</summary>
    public const int NotInitialized = -1004;

    // Errors are immutable values: one of each is kept, so a load failing again and again allocates nothing.
    public static AdErrorInfo NoFillError { get; } = new(NoFill, "No fill");
    public static AdErrorInfo NetworkFailureError { get; } = new(NetworkFailure, "Network failure");
    public static AdErrorInfo NotReadyError { get; } = new(NotReady, "No ad is ready to show");
    public static AdErrorInfo DisplayFailureError { get; } = new(DisplayFailure, "The ad failed to display");
    public static AdErrorInfo AlreadyShowingError { get; } = new(AlreadyShowing, "Another full-screen ad is showing");
    public static AdErrorInfo NotInitializedError { get; } = new(NotInitialized, "The SDK is not initialized");
}
