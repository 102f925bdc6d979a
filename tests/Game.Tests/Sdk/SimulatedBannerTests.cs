/*
 * Follows a banner through its life in the simulated mediation: created, loaded, shown, clicked
 * and hidden, and retried after a failed load. Create starts the load by itself, so no test asks
 * for one. VisibleBanner gives what is on screen, and Calls gives the callbacks in order.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Sdk.Ads;
using Brindlewick.Sdk.Ads.Simulation;
using Brindlewick.Sdk.Settings;

namespace Brindlewick.Saltmere.Tests.Sdk;

public sealed class SimulatedBannerTests
{
    [Fact]
    public void A_shown_banner_appears_once_loaded_pays_one_impression_and_reports_clicks()
    {
        using var ads = new AdHarness().Initialized();
        ads.Mediation.Banner.Create(AdHarness.BannerUnit, BannerPosition.BottomCenter);
        ads.Mediation.Banner.SetBackgroundColor(AdHarness.BannerUnit, Color.Clear);
        ads.Mediation.Banner.Show(AdHarness.BannerUnit);
        // Show alone is not enough: the banner becomes visible only once its load is complete.
        Assert.Null(ads.Mediation.VisibleBanner);

        ads.Driver.CompleteLoad(AdFormat.Banner);
        ads.RunFrames(3);
        var banner = ads.Mediation.VisibleBanner!;
        Assert.Equal(BannerPosition.BottomCenter, banner.Position);
        Assert.Equal(Color.Clear, banner.BackgroundColor);

        // Showing a banner that is already up must not pay again; the final record holds one
        // Revenue.
        ads.Mediation.Banner.Show(AdHarness.BannerUnit);
        ads.Driver.ClickBanner();
        ads.RunFrames(2);
        ads.Mediation.Banner.Hide(AdHarness.BannerUnit);

        Assert.Null(ads.Mediation.VisibleBanner);
        // A hidden banner can't be clicked, so the driver throws.
        Assert.Throws<InvalidOperationException>(() => ads.Driver.ClickBanner());
        Assert.Equal(["Banner.Loaded banner-unit", "Banner.Revenue banner-unit", "Banner.Clicked banner-unit"], ads.Calls);
    }

    [Fact]
    public void A_failed_banner_load_tries_again_after_the_retry_wait()
    {
        using var ads = new AdHarness(AdSimulationMode.Automatic, new AdSimulationSettings
        {
            FillRate = 0, LoadLatencySeconds = 1, LoadLatencyJitterSeconds = 0, BannerRetrySeconds = 10,
        }).Initialized();
        ads.Mediation.Banner.Create(AdHarness.BannerUnit, BannerPosition.BottomCenter);
        ads.RunRealSeconds(2);
        Assert.Equal([$"Banner.LoadFailed banner-unit {AdErrorCodes.NoFill}"], ads.Calls);

        // The first load fails at 1 s and the next starts 10 s later, failing at about 12 s. At 10
        // s there is still one call, at 14 s there are two.
        ads.RunRealSeconds(8);
        Assert.Single(ads.Calls);
        ads.RunRealSeconds(4);
        Assert.Equal(2, ads.Calls.Count);
    }
}
