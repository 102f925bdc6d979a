using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Sdk.Ads.Overlay;

/// <summary>
/// Everything the ad overlay view draws in one frame, in screen pixels. A value, rebuilt by the presenter each
/// frame, so drawing it allocates nothing and cannot change it.
/// </summary>
/// <param name="Kind">The full-screen ad on screen, or None.</param>
/// <param name="NetworkName">The network of the full-screen ad (shown as its "advertiser").</param>
/// <param name="CountdownRemainingSeconds">Rewarded only: real seconds until the reward; 0 once earned.</param>
/// <param name="IsRewardEarned">Rewarded only: the reward has been granted, so closing now keeps it.</param>
/// <param name="AdRect">The full-screen ad's area: the whole screen.</param>
/// <param name="CloseButton">The close button of the full-screen ad.</param>
/// <param name="IsBannerVisible">Whether the banner strip is drawn.</param>
/// <param name="BannerRect">The banner strip.</param>
/// <param name="BannerBackground">The colour behind the banner strip (often fully transparent).</param>
/// <param name="BannerNetworkName">The network of the banner's ad.</param>
public readonly record struct AdOverlayState(
    AdOverlayKind Kind,
    string NetworkName,
    double CountdownRemainingSeconds,
    bool IsRewardEarned,
    ScreenRect AdRect,
    ScreenRect CloseButton,
    bool IsBannerVisible,
    ScreenRect BannerRect,
    Color BannerBackground,
    string BannerNetworkName)
{
    /// <summary>While a full-screen ad shows, no pointer or key input may reach the game.</summary>
    public bool BlocksInput => Kind != AdOverlayKind.None;
}
