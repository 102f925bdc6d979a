namespace Brindlewick.Sdk.Ads.Overlay;

/// <summary>
/// Draws the simulated ads; the desktop backend implements it with raylib. Contract for the implementer:
/// <list type="bullet">
/// <item>Call <see cref="Draw"/> once per rendered frame with <see cref="AdOverlayPresenter.State"/>, after the
/// scene, the game's UI and the debug panel, so ads sit above everything. Draw it also while the game is paused:
/// the overlay runs on real time.</item>
/// <item>For a full-screen ad fill <see cref="AdOverlayState.AdRect"/> opaquely (the game must not show through),
/// write the network name as the advertiser, draw <see cref="AdOverlayState.CloseButton"/> as an "X"; for a
/// rewarded ad also draw the countdown (whole seconds, rounded up) until <see cref="AdOverlayState.IsRewardEarned"/>,
/// then a "reward earned" note.</item>
/// <item>For the banner fill <see cref="AdOverlayState.BannerBackground"/> behind the strip and draw the strip in
/// <see cref="AdOverlayState.BannerRect"/> with the banner's network name.</item>
/// <item>Input is not the view's business: the backend gives each pointer release to
/// <see cref="AdOverlayPresenter.HandleClick"/> first and, while <see cref="AdOverlayPresenter.BlocksInput"/>, passes
/// no pointer or key input to the game at all.</item>
/// </list>
/// </summary>
public interface IAdOverlayView
{
    void Draw(in AdOverlayState state);
}
