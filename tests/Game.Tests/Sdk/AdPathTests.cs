using System.Numerics;
using Brindlewick.Sdk.Ads;
using Brindlewick.Sdk.Settings;

namespace Brindlewick.Saltmere.Tests.Sdk;

/// <summary>
/// Every format through every path a player or a network can take, driven by hand through the scripted driver and
/// the overlay (the player's taps), with the callbacks each path yields, in order.
/// </summary>
public sealed class AdPathTests
{
    private static readonly Vector2 MiddleOfTheAd = new(640, 360);

    [Theory]
    [InlineData(AdFormat.Interstitial, "success", "Loaded | Displayed | Revenue | Hidden")]
    [InlineData(AdFormat.Interstitial, "no fill", "LoadFailed 204")]
    [InlineData(AdFormat.Interstitial, "load failure", "LoadFailed -1000")]
    [InlineData(AdFormat.Interstitial, "display failure", "Loaded | DisplayFailed -1002")]
    [InlineData(AdFormat.Interstitial, "early close", "Loaded | Displayed | Revenue | Hidden")]
    [InlineData(AdFormat.Interstitial, "click", "Loaded | Displayed | Revenue | Clicked | Hidden")]
    [InlineData(AdFormat.Rewarded, "success", "Loaded | Displayed | Revenue | Reward 1 | Hidden")]
    [InlineData(AdFormat.Rewarded, "no fill", "LoadFailed 204")]
    [InlineData(AdFormat.Rewarded, "load failure", "LoadFailed -1000")]
    [InlineData(AdFormat.Rewarded, "display failure", "Loaded | DisplayFailed -1002")]
    [InlineData(AdFormat.Rewarded, "early close", "Loaded | Displayed | Revenue | Hidden")]
    [InlineData(AdFormat.Rewarded, "click", "Loaded | Displayed | Revenue | Clicked | Reward 1 | Hidden")]
    public void A_full_screen_ad_yields_each_paths_callbacks_in_order_and_frees_the_screen(AdFormat format, string path, string expected)
    {
        using var overlay = new OverlayHarness(new AdSimulationSettings { RewardedCountdownSeconds = 5 });
        var ads = overlay.Ads;
        var unit = AdHarness.Unit(format);

        ads.Format(format).Load(unit);
        Answer(ads, format, path);
        ads.RunFrames(2);
        if (ads.Format(format).IsReady(unit))
        {
            ads.Format(format).Show(unit, "placement");
            if (path == "display failure") ads.Driver.FailDisplay();
            else ads.Driver.Display();
            ads.RunFrames(2);
        }
        if (ads.Mediation.CurrentFullScreenAd is { IsOnScreen: true })
        {
            Assert.True(overlay.Presenter.BlocksInput);
            if (path == "click") Assert.True(overlay.Presenter.HandleClick(MiddleOfTheAd));
            // Closing early means before the rewarded countdown ends; the other paths wait it out.
            ads.RunRealSeconds(path == "early close" ? 2 : 6);
            Assert.True(overlay.Presenter.HandleClick(overlay.CloseButtonCentre));
            ads.RunFrames(3);
        }

        Assert.Equal(expected, Steps(ads, unit));
        AdPromises.AssertKept(ads.Calls);
        Assert.Null(ads.Mediation.CurrentFullScreenAd);
        Assert.False(overlay.Presenter.BlocksInput);
        Assert.False(ads.Format(format).IsReady(unit));
    }

    // A banner has no display step of its own: it is on screen while it is shown and holds a loaded ad. A failed
    // load leaves it off screen and asks again, so it never goes silent; a show it cannot honour changes nothing.
    [Theory]
    [InlineData("success", "Loaded | Revenue", true)]
    [InlineData("no fill", "LoadFailed 204", false)]
    [InlineData("load failure", "LoadFailed -1000", false)]
    [InlineData("display failure", "", false)]
    [InlineData("early close", "Loaded | Revenue", false)]
    [InlineData("click", "Loaded | Revenue | Clicked", true)]
    public void The_banner_yields_each_paths_callbacks_in_order_and_is_on_screen_only_while_shown_and_filled(
        string path, string expected, bool onScreenAtTheEnd)
    {
        using var overlay = new OverlayHarness();
        var ads = overlay.Ads;
        var bottom = new Vector2(640, 718);

        if (path == "display failure") ads.Mediation.Banner.Show(AdHarness.BannerUnit);
        ads.Mediation.Banner.Create(AdHarness.BannerUnit, BannerPosition.BottomCenter);
        if (path != "display failure")
        {
            ads.Mediation.Banner.Show(AdHarness.BannerUnit);
            Answer(ads, AdFormat.Banner, path);
        }
        ads.RunFrames(3);
        if (path == "click") Assert.True(overlay.Presenter.HandleClick(bottom));
        if (path == "early close")
        {
            ads.Mediation.Banner.Hide(AdHarness.BannerUnit);
            ads.Mediation.Banner.Show(AdHarness.BannerUnit);
            ads.Mediation.Banner.Hide(AdHarness.BannerUnit);
        }
        ads.RunFrames(3);

        Assert.Equal(expected, Steps(ads, AdHarness.BannerUnit));
        Assert.Equal(onScreenAtTheEnd, ads.Mediation.VisibleBanner is not null);
        Assert.Equal(onScreenAtTheEnd, overlay.Presenter.State.IsBannerVisible);
        Assert.Equal(onScreenAtTheEnd, overlay.Presenter.HandleClick(bottom));
        Assert.Equal(path is "no fill" or "load failure" or "display failure" ? 1 : 0, ads.Driver.PendingLoads(AdFormat.Banner));
    }

    private static void Answer(AdHarness ads, AdFormat format, string path)
    {
        switch (path)
        {
            case "no fill": ads.Driver.FailLoad(format); break;
            case "load failure": ads.Driver.FailLoad(format, AdErrorCodes.NetworkFailureError); break;
            default: ads.Driver.CompleteLoad(format); break;
        }
    }

    // "Rewarded.Reward rewarded-unit 1" reads "Reward 1"; every callback must name the unit it is about.
    private static string Steps(AdHarness ads, string unit) => string.Join(" | ", ads.Calls.Select(call =>
    {
        var parts = call.Split(' ');
        Assert.Equal(unit, parts[1]);
        return string.Join(' ', [parts[0].Split('.')[1], .. parts[2..]]);
    }));
}
