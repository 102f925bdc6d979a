/*
 * Runs automatic ads for 600 simulated seconds with random load and display failures and checks
 * the recorded callbacks. The handlers form a loop in which a load leads to a show, and a failure
 * or a close leads to the next load, so one missing answer would stall the count of shows.
 */
using Brindlewick.Sdk.Ads;
using Brindlewick.Sdk.Ads.Overlay;
using Brindlewick.Sdk.Ads.Simulation;
using Brindlewick.Sdk.Settings;

namespace Brindlewick.Saltmere.Tests.Sdk;

public sealed class AdGuaranteeTests
{
    /// <summary>
    /// The countdown is 5 s: closing at 6 s pays for each hidden ad, closing at 4 s pays for none.
    /// </summary>
    [Theory]
    [InlineData(AdFormat.Rewarded, 6.0, true)]
    [InlineData(AdFormat.Rewarded, 4.0, false)]
    [InlineData(AdFormat.Interstitial, 3.0, false)]
    public void An_unattended_automatic_run_with_random_failures_keeps_every_promise_and_never_stalls(
        AdFormat format, double autoClose, bool rewardsExpected)
    {
        using var ads = new AdHarness(AdSimulationMode.Automatic, new AdSimulationSettings
        {
            FillRate = 0.7, LoadFailureRate = 0.2, DisplayFailureRate = 0.3, RewardedCountdownSeconds = 5,
            AutoCloseSeconds = autoClose, LoadLatencySeconds = 0.5, LoadLatencyJitterSeconds = 1,
        }).Initialized();
        using var overlay = new AdOverlayPresenter(ads.Mediation, ads.Frames);
        var unit = AdHarness.Unit(format);
        var ad = ads.Format(format);
        var shows = 0;
        // A minimal adapter: show what loads, load again after every answer that ends an attempt.
        ad.Loaded += (_, _) => { shows++; ad.Show(unit, "placement"); };
        ad.LoadFailed += (_, _) => ad.Load(unit);
        ad.DisplayFailed += (_, _, _) => ad.Load(unit);
        ad.Hidden += (_, _) => ad.Load(unit);
        ad.Load(unit);

        ads.RunRealSeconds(600, secondsPerFrame: 0.25);

        Assert.True(shows > 10, $"only {shows} shows");
        var showAnswers = AdPromises.AssertKept(ads.Calls, mayEndOnScreen: true);
        // The run can stop between a show and its answer, so one show may be left open.
        Assert.InRange(shows - showAnswers, 0, 1);
        var hidden = ads.Calls.Count(call => call.Contains(".Hidden"));
        Assert.Equal(rewardsExpected ? hidden : 0, ads.Calls.Count(call => call.Contains(".Reward ")));
    }
}
