using System.Numerics;

namespace Brindlewick.Sdk.Ads.Overlay;

/// <summary>
/// Decides, frame by frame, which pointer input belongs to the ad overlay and which to the game. A tap is a press
/// and a release: only a tap that began on the overlay (a full-screen ad, or the banner strip) reaches
/// <see cref="AdOverlayPresenter.HandleClick"/>, so a finger already down when an ad appears does not click or close
/// it on release. While a full-screen ad shows, and while a press taken by the overlay is held, the game gets no
/// input at all.
/// </summary>
public sealed class AdOverlayPointerRouter(AdOverlayPresenter presenter)
{
    private bool _isPressTaken;

    /// <summary>
    /// Routes this frame's primary pointer (screen pixels from the top left). Returns true when the game must not see
    /// this frame's input.
    /// </summary>
    public bool Route(Vector2 position, bool wentDown, bool wentUp)
    {
        var isFullScreenUp = presenter.BlocksInput;
        if (wentDown) _isPressTaken = isFullScreenUp || IsOnBanner(position);
        var isTaken = isFullScreenUp || _isPressTaken;
        if (wentUp && _isPressTaken)
        {
            _isPressTaken = false;
            presenter.HandleClick(position);
        }
        return isTaken;
    }

    private bool IsOnBanner(Vector2 position) =>
        presenter.State is { IsBannerVisible: true } state && state.BannerRect.Contains(position);
}
