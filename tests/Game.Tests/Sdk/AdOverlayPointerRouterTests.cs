/*
 * Feeds pointer positions with down and up flags into a router over a working presenter, and
 * checks which the game may see and which turn into ad clicks or a close. Route returns true when
 * the pointer is kept from the game. A tap acts on an ad only if its press was also made on that
 * ad, so the order of the Route calls matters in each test.
 */
using System.Numerics;
using Brindlewick.Sdk.Ads;
using Brindlewick.Sdk.Ads.Overlay;

namespace Brindlewick.Saltmere.Tests.Sdk;

public sealed class AdOverlayPointerRouterTests
{
    private static readonly Vector2 Middle = new(640, 360);

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void A_tap_on_the_close_button_closes_the_ad_and_the_game_sees_none_of_it(AdFormat format)
    {
        using var overlay = new OverlayHarness();
        var router = new AdOverlayPointerRouter(overlay.Presenter);
        overlay.ShowOnScreen(format);

        Assert.True(router.Route(Middle, wentDown: false, wentUp: false));
        Assert.True(router.Route(overlay.CloseButtonCentre, wentDown: true, wentUp: false));
        Assert.True(router.Route(overlay.CloseButtonCentre, wentDown: false, wentUp: true));
        overlay.Ads.RunFrames(2);

        Assert.Equal($"{format}.Hidden {AdHarness.Unit(format)}", overlay.Ads.Calls[^1]);
        // Once the ad is hidden, the same spot belongs to the game again.
        Assert.False(router.Route(overlay.CloseButtonCentre, wentDown: false, wentUp: false));
    }

    [Fact]
    public void A_press_that_began_before_the_ad_appeared_neither_closes_nor_clicks_it_on_release()
    {
        using var overlay = new OverlayHarness();
        var router = new AdOverlayPointerRouter(overlay.Presenter);
        Assert.False(router.Route(Middle, wentDown: true, wentUp: false));

        overlay.ShowOnScreen(AdFormat.Interstitial);
        // The release lands on the close button but is only swallowed, because its press went to
        // the game before the ad appeared.
        Assert.True(router.Route(overlay.CloseButtonCentre, wentDown: false, wentUp: true));
        // Down and up in a single call count as a whole tap, and this one is the source of the
        // only click expected below.
        Assert.True(router.Route(Middle, wentDown: true, wentUp: true));
        overlay.Ads.RunFrames(2);

        Assert.True(overlay.Presenter.BlocksInput);
        Assert.Equal(["Interstitial.Clicked inter-unit"], overlay.Ads.Calls.Where(call => !call.Contains("Displayed") && !call.Contains("Revenue")));
    }

    [Fact]
    public void A_tap_on_the_banner_is_kept_from_the_game_until_released_and_taps_elsewhere_pass()
    {
        using var overlay = new OverlayHarness();
        var router = new AdOverlayPointerRouter(overlay.Presenter);
        overlay.ShowBanner();
        var strip = overlay.Presenter.State.BannerRect;
        var onBanner = new Vector2(strip.X + strip.Width / 2, strip.Y + strip.Height / 2);

        Assert.False(router.Route(Middle, wentDown: true, wentUp: false));
        Assert.False(router.Route(onBanner, wentDown: false, wentUp: true));
        Assert.True(router.Route(onBanner, wentDown: true, wentUp: false));
        // The pointer has left the strip, but the press that began there still holds it until the
        // release.
        Assert.True(router.Route(Middle, wentDown: false, wentUp: false));
        Assert.True(router.Route(onBanner, wentDown: false, wentUp: true));
        Assert.False(router.Route(onBanner, wentDown: false, wentUp: false));
        overlay.Ads.RunFrames(2);

        Assert.Single(overlay.Ads.Calls, call => call == "Banner.Clicked banner-unit");
    }
}
