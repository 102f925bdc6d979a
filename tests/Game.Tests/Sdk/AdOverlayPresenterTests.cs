/*
 * Drives the overlay presenter through OverlayHarness and compares its State and BlocksInput with
 * the callbacks the mediation records. Taps go straight to HandleClick, which returns whether the
 * overlay took them. The callbacks they cause are read only after a few more frames, so each test
 * advances frames between a tap and its checks.
 */
using System.Numerics;
using Brindlewick.Sdk.Ads;
using Brindlewick.Sdk.Ads.Overlay;
using Brindlewick.Sdk.Ads.Simulation;
using Brindlewick.Sdk.Settings;
using R3;

namespace Brindlewick.Saltmere.Tests.Sdk;

public sealed class AdOverlayPresenterTests
{
    private static readonly Vector2 Middle = new(640, 360);

    [Theory]
    [InlineData(3.0, false)]
    [InlineData(4.9, false)]
    [InlineData(5.1, true)]
    [InlineData(20.0, true)]
    public void A_rewarded_ad_pays_only_when_its_real_time_countdown_ends_before_the_close(double secondsBeforeClose, bool rewarded)
    {
        using var overlay = new OverlayHarness(new AdSimulationSettings { RewardedCountdownSeconds = 5 });
        overlay.ShowOnScreen(AdFormat.Rewarded);
        Assert.Equal(AdOverlayKind.Rewarded, overlay.Presenter.State.Kind);

        // Fifty frames pass without the clock moving, and the countdown must still read 5: it
        // follows real time, not frames.
        overlay.Ads.RunFrames(50);
        Assert.Equal(5, overlay.Presenter.State.CountdownRemainingSeconds, 3);
        // The cases sit on both sides of the 5 s countdown: a close after 4.9 s pays nothing, one
        // after 5.1 s pays.
        overlay.Ads.RunRealSeconds(secondsBeforeClose);
        Assert.True(overlay.Presenter.HandleClick(overlay.CloseButtonCentre));
        overlay.Ads.RunFrames(3);

        Assert.Equal(rewarded, overlay.Ads.Calls.Contains("Rewarded.Reward rewarded-unit 1"));
        Assert.Equal("Rewarded.Hidden rewarded-unit", overlay.Ads.Calls[^1]);
        Assert.Equal(AdOverlayKind.None, overlay.Presenter.State.Kind);
    }

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void A_full_screen_ad_swallows_every_tap_and_reports_taps_off_the_close_button_as_clicks(AdFormat format)
    {
        using var overlay = new OverlayHarness();
        overlay.ShowOnScreen(format);

        Assert.True(overlay.Presenter.BlocksInput);
        Assert.True(overlay.Presenter.HandleClick(Middle));
        Assert.True(overlay.Presenter.HandleClick(new Vector2(5, 700)));
        overlay.Ads.RunFrames(2);

        Assert.Equal(2, overlay.Ads.Calls.Count(call => call == $"{format}.Clicked {AdHarness.Unit(format)}"));
        // Two clicks leave the ad on screen; neither counts as a close.
        Assert.Equal(FullScreenAdState.Displayed, overlay.Ads.Mediation.CurrentFullScreenAd!.State);
    }

    [Fact]
    public void Auto_close_ends_an_ad_nobody_closes_after_paying_a_finished_countdown()
    {
        // The countdown ends at 5 s and the automatic close follows at 8 s, so both fall inside
        // the 9 s run.
        using var overlay = new OverlayHarness(new AdSimulationSettings { RewardedCountdownSeconds = 5, AutoCloseSeconds = 8 });
        overlay.ShowOnScreen(AdFormat.Rewarded);
        overlay.Ads.RunRealSeconds(9);

        // The space in "Reward " matters: without it the filter would match all lines that start
        // with "Rewarded".
        Assert.Equal(["Rewarded.Reward rewarded-unit 1", "Rewarded.Hidden rewarded-unit"],
            overlay.Ads.Calls.Where(call => call.Contains("Reward ") || call.Contains("Hidden")));
        Assert.False(overlay.Presenter.BlocksInput);
    }

    [Theory]
    [InlineData(AdFormat.Rewarded, 5.0, "Rewarded.Reward rewarded-unit 1|Rewarded.Hidden rewarded-unit")]
    [InlineData(AdFormat.Rewarded, 1.0, "Rewarded.Reward rewarded-unit 1|Rewarded.Hidden rewarded-unit")]
    [InlineData(AdFormat.Interstitial, 5.0, "Interstitial.Hidden inter-unit")]
    public void Without_a_viewer_an_ad_closes_itself_and_a_rewarded_video_pays_out_first(AdFormat format, double countdown, string expected)
    {
        // A countdown of 5 s outlasts the 3 s fallback and one of 1 s ends before it; in both
        // cases the reward must come before the close, within the 6 s run.
        var settings = new AdSimulationSettings { RewardedCountdownSeconds = countdown }.ForRunWithoutViewer(fallbackSeconds: 3);
        using var overlay = new OverlayHarness(settings);
        overlay.ShowOnScreen(format);
        overlay.Ads.RunRealSeconds(6);

        Assert.Equal(expected.Split('|'), overlay.Ads.Calls.Where(call => call.Contains("Reward ") || call.Contains("Hidden")));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 1200)]
    public void The_banner_is_a_centred_strip_at_the_bottom_that_takes_only_its_own_taps(int width, int height)
    {
        using var overlay = new OverlayHarness();
        overlay.Presenter.SetScreenSize(new Vector2(width, height));
        overlay.ShowBanner();

        var strip = overlay.Presenter.State.BannerRect;
        Assert.True(overlay.Presenter.State.IsBannerVisible);
        Assert.False(overlay.Presenter.BlocksInput);
        // Y grows downwards, so the strip's lower edge equals the screen height. At 1280 by 720 a
        // tap at (640, 718) hits the banner and one at (640, 10) passes through.
        Assert.Equal(height, strip.Y + strip.Height, 3);
        Assert.Equal(width / 2f, strip.X + strip.Width / 2, 3);
        Assert.False(overlay.Presenter.HandleClick(new Vector2(width / 2f, 10)));
        Assert.True(overlay.Presenter.HandleClick(new Vector2(width / 2f, height - 2)));
        overlay.Ads.RunFrames(2);
        Assert.Contains("Banner.Clicked banner-unit", overlay.Ads.Calls);
    }
}
