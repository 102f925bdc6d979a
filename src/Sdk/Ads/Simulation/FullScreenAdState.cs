namespace Brindlewick.Sdk.Ads.Simulation;

/// <summary>Where one show of a full-screen ad stands.</summary>
public enum FullScreenAdState
{
    /// <summary>Show was accepted; displayed or display failed is still to come.</summary>
    Requested,
    Displayed,
    DisplayFailed,
    Hidden,
}
