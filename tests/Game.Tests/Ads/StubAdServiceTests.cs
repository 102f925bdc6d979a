using Brindlewick.Engine.Diagnostics;
using Brindlewick.Saltmere.Ads.Interstitial;
using Brindlewick.Saltmere.Ads.Obsolete;
using Brindlewick.Saltmere.Tests.Support;
using Brindlewick.Sdk.Ads;
using LibraryAds = Brindlewick.Utils.Ads;

namespace Brindlewick.Saltmere.Tests.Ads;

public sealed class StubAdServiceTests
{
    [Fact]
    public void A_successful_stub_start_reveals_and_dismisses_within_the_call_and_reads_unavailable_meanwhile()
    {
        var stub = new StubInterstitialService(InterstitialStartResult.Success);
        var seen = new List<string>();
        // Each handler reads IsAvailable while its event is being raised. After StartInterstitial
        // returns the stub reads available again, so the false in between can be seen only from
        // inside the events.
        stub.InterstitialStartRequested += e => seen.Add($"start {e.Result} {stub.IsAvailable}");
        stub.InterstitialHasRevealed += _ => seen.Add($"revealed {stub.IsAvailable}");
        // IsClicked is nullable, and "-" stands for null, so an unknown click status cannot be
        // mistaken for False.
        stub.InterstitialDismissed += e => seen.Add($"dismissed {e.IsClicked?.ToString() ?? "-"} {stub.IsAvailable}");

        Assert.True(stub.IsAvailable);
        Assert.Equal(InterstitialStartResult.Success, stub.StartInterstitial(""));
        Assert.Equal(["start Success False", "revealed False", "dismissed - False"], seen);
        Assert.True(stub.IsAvailable);
    }

    [Fact]
    public void A_refusing_stub_only_reports_the_start()
    {
        var stub = new StubInterstitialService(InterstitialStartResult.NotReady);
        var seen = new List<InterstitialStartResult>();
        stub.InterstitialStartRequested += e => seen.Add(e.Result);
        // A dismissal would add None to the list, so a list holding NotReady alone shows that none
        // was raised.
        stub.InterstitialDismissed += _ => seen.Add(InterstitialStartResult.None);

        Assert.False(stub.IsAvailable);
        Assert.Equal(InterstitialStartResult.NotReady, stub.StartInterstitial("p"));
        Assert.Equal([InterstitialStartResult.NotReady], seen);
    }

    [Fact]
    public void The_logger_writes_one_line_per_event_until_disposed()
    {
        var stub = new StubInterstitialService(InterstitialStartResult.Success);
        using var log = new LogCapture();
        // The logger is disposed before the second start while the capture stays open, so a line
        // for "after" would still be caught and fail the comparison.
        using (var logger = new InterstitialServiceLogger(stub))
        {
            logger.Initialize();
            stub.StartInterstitial("ad_interstitial_inactivity");
        }
        stub.StartInterstitial("after");

        Assert.Equal(
        [
            "[InterstitialServiceLogger] Tag = Start Requested, Placement = ad_interstitial_inactivity, Extra = (Success)",
            "[InterstitialServiceLogger] Tag = Reveal Succeeded, Placement = ad_interstitial_inactivity",
            "[InterstitialServiceLogger] Tag = Dismissed, Placement = ad_interstitial_inactivity",
        ], log.Lines.Where(line => line.Level == LogLevel.Info).Select(line => line.Message));
    }

    [Fact]
    public void The_logger_names_the_click_status_of_a_dismissal_reported_by_the_adapter()
    {
        using var ads = new AdStack().Started().Loaded(AdFormat.Interstitial);
        using var log = new LogCapture();
        using var logger = new InterstitialServiceLogger(ads.Interstitial);
        logger.Initialize();

        ads.Interstitial.StartInterstitial(SaltmereInterstitialPlacements.Inactivity);
        ads.Driver.Display();
        ads.Step();
        ads.Driver.Close();
        ads.Step();

        // The count must be exactly one. The adapter reports a click status of False, which gives
        // the line its Extra part, whereas the stub's null status leaves that part out.
        Assert.Equal(1, log.Count(LogLevel.Info,
            "[InterstitialServiceLogger] Tag = Dismissed, Placement = ad_interstitial_inactivity, Extra = (Clicked = False)"));
    }

    [Fact]
    public void The_library_stubs_report_every_start_as_not_available()
    {
        var interstitial = new LibraryAds.StubInterstitialService();
        var rewarded = new LibraryAds.StubRewardedVideoService();
        var seen = new List<string>();
        interstitial.InterstitialStartRequested += e => seen.Add($"{e.Placement} {e.Result}");
        rewarded.RewardedVideoStartRequested += e => seen.Add($"{e.Placement} {e.Result}");

        Assert.Equal(LibraryAds.InterstitialStartResult.NotAvailable, interstitial.StartInterstitial("tile"));
        Assert.Equal(LibraryAds.RewardedVideoStartResult.NotAvailable, rewarded.StartRewardedVideo("shop"));
        Assert.Equal(["tile NotAvailable", "shop NotAvailable"], seen);
    }
}
