using System.Numerics;
using Brindlewick.Sdk.Ads.Simulation;
using R3;

namespace Brindlewick.Sdk.Ads.Overlay;

/// <summary>
/// The simulated ads' screen: it shows the full-screen ad the mediation displays, runs a rewarded ad's countdown on
/// real time and grants the reward when it ends, closes the ad when the close button is hit (a rewarded ad closed
/// before its countdown ends earns nothing), reports taps on the ad and on the banner as clicks, and lays out the
/// banner strip. It ticks from the frame provider and works the same without a view, so headless runs and tests use
/// it as the player's stand-in.
/// </summary>
public sealed class AdOverlayPresenter : IFrameRunnerWorkItem, IDisposable
{
    private readonly SimulatedAdMediation _mediation;
    private Vector2 _screenSize = new(1280, 720);
    private FullScreenAdSession? _shown;
    private long _shownAt;
    private bool _disposed;

    public AdOverlayPresenter(SimulatedAdMediation mediation, FrameProvider frames)
    {
        _mediation = mediation;
        frames.Register(this);
        State = BuildState();
    }

    /// <summary>What the view draws this frame.</summary>
    public AdOverlayState State { get; private set; }

    /// <summary>True while a full-screen ad is on screen: the backend keeps all input from the game.</summary>
    public bool BlocksInput => State.BlocksInput;

    /// <summary>The window's size in pixels; the backend sets it each frame (the window can be resized).</summary>
    public void SetScreenSize(Vector2 size)
    {
        if (size == _screenSize) return;
        _screenSize = size;
        State = BuildState();
    }

    /// <summary>
    /// A pointer release at a screen position. Returns true when the overlay took it: always while a full-screen ad
    /// shows (close button closes, anywhere else clicks the ad), and on the banner strip.
    /// </summary>
    public bool HandleClick(Vector2 position)
    {
        // Catch up first: a close that lands after the countdown ended must keep the reward.
        Refresh();
        if (_shown is { IsOnScreen: true } session)
        {
            if (State.CloseButton.Contains(position)) session.Close();
            else session.Click();
            Refresh();
            return true;
        }
        if (_mediation.VisibleBanner is { } banner && State.IsBannerVisible && State.BannerRect.Contains(position))
        {
            banner.Click();
            return true;
        }
        return false;
    }

    public bool MoveNext(long frameCount)
    {
        if (_disposed) return false;
        Refresh();
        return true;
    }

    public void Dispose() => _disposed = true;

    private void Refresh()
    {
        var session = _mediation.CurrentFullScreenAd;
        if (session is { IsOnScreen: true })
        {
            if (!ReferenceEquals(session, _shown))
            {
                _shown = session;
                _shownAt = _mediation.RealTime.GetTimestamp();
            }
            var elapsed = Elapsed();
            if (session.Format == AdFormat.Rewarded && !session.IsRewardGranted && elapsed >= Countdown) session.GrantReward();
            var autoClose = _mediation.Settings.AutoCloseSeconds;
            if (autoClose > 0 && elapsed >= autoClose) session.Close();
        }
        if (_shown is { IsOnScreen: false }) _shown = null;
        State = BuildState();
    }

    private double Countdown => Math.Max(0, _mediation.Settings.RewardedCountdownSeconds);

    private double Elapsed() => _mediation.RealTime.GetElapsedTime(_shownAt).TotalSeconds;

    private AdOverlayState BuildState()
    {
        var (width, height) = (_screenSize.X, _screenSize.Y);
        var closeSize = Math.Clamp(MathF.Min(width, height) * 0.08f, 32f, 96f);
        var closeButton = new ScreenRect(width - closeSize * 1.5f, closeSize * 0.5f, closeSize, closeSize);
        var bannerHeight = BannerLayout.StripHeight(width, height);
        var bannerWidth = MathF.Min(width, bannerHeight * 6.4f);
        var banner = _mediation.VisibleBanner;
        var bannerY = banner?.Position == BannerPosition.TopCenter ? 0f : height - bannerHeight;
        var kind = _shown switch
        {
            { Format: AdFormat.Rewarded } => AdOverlayKind.Rewarded,
            not null => AdOverlayKind.Interstitial,
            null => AdOverlayKind.None,
        };
        var remaining = kind == AdOverlayKind.Rewarded && !_shown!.IsRewardGranted ? Math.Max(0, Countdown - Elapsed()) : 0;
        return new AdOverlayState(
            kind,
            _shown?.AdInfo.NetworkName ?? "",
            remaining,
            _shown?.IsRewardGranted ?? false,
            new ScreenRect(0, 0, width, height),
            closeButton,
            banner is not null,
            new ScreenRect((width - bannerWidth) / 2, bannerY, bannerWidth, bannerHeight),
            banner?.BackgroundColor ?? default,
            banner?.AdInfo?.NetworkName ?? "");
    }
}
