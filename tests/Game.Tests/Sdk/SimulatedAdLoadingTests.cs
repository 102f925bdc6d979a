/*
 * Covers how the simulated mediation answers initialisation and ad loads, in both of its modes.
 * Automatic tests set rates and latencies and let real seconds pass; scripted tests answer each
 * request through the driver and then run frames. Either way the harness records callbacks as text
 * in Calls, and the tests compare that record. Initialized() leaves the record empty, so only what
 * a test itself causes shows up in it.
 */
using Brindlewick.Sdk.Ads;
using Brindlewick.Sdk.Ads.Simulation;
using Brindlewick.Sdk.Settings;

namespace Brindlewick.Saltmere.Tests.Sdk;

public sealed class SimulatedAdLoadingTests
{
    [Theory]
    [InlineData("sdk-key", true, "Initialized True")]
    [InlineData("sdk-key", false, "Initialized False")]
    [InlineData("", true, "Initialized False")]
    public void Initialisation_answers_once_on_a_later_frame_with_its_configuration(string key, bool succeeds, string expected)
    {
        using var ads = new AdHarness(AdSimulationMode.Automatic, new AdSimulationSettings
        {
            InitializationLatencySeconds = 0.5, InitializationSucceeds = succeeds, CountryCode = "DE",
        });
        ads.Mediation.SetSdkKey(key);
        ads.Mediation.Initialize();
        // The second call must not bring a second answer; the single entry expected in Calls
        // proves it.
        ads.Mediation.Initialize();
        Assert.False(ads.Mediation.IsInitialized);

        // 0.3 s is short of the 0.5 s latency, so nothing has been answered; the next run brings
        // the total to 1.3 s.
        ads.RunRealSeconds(0.3);
        Assert.Empty(ads.Calls);
        ads.RunRealSeconds(1);

        Assert.Equal([expected], ads.Calls);
        // Holds for the failing rows too: IsInitialized says that an answer has come, not that it
        // was a success.
        Assert.True(ads.Mediation.IsInitialized);
        Assert.Equal("DE", ads.Mediation.Configuration!.CountryCode);
    }

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void Each_load_is_answered_once_and_ready_follows_the_loaded_callback(AdFormat format)
    {
        using var ads = new AdHarness().Initialized();
        var unit = AdHarness.Unit(format);
        ads.Format(format).Load(unit);
        // Two loads are now waiting. CompleteLoad answers one and FailLoad the other, so a further
        // CompleteLoad has nothing to answer and throws.
        ads.Format(format).Load(unit);
        ads.Driver.CompleteLoad(format);
        ads.Driver.FailLoad(format);
        // The driver has completed the load, but the unit is not ready until the frames below
        // deliver the Loaded callback.
        Assert.False(ads.Format(format).IsReady(unit));
        Assert.Throws<InvalidOperationException>(() => ads.Driver.CompleteLoad(format));

        ads.RunFrames(2);

        Assert.Equal([$"{format}.Loaded {unit}", $"{format}.LoadFailed {unit} {AdErrorCodes.NoFill}"], ads.Calls);
        // The failure of the second load does not take away the ad the first one brought.
        Assert.True(ads.Format(format).IsReady(unit));
        ads.Format(format).Show(unit);
        // Show uses up the loaded ad at once, before any frame runs.
        Assert.False(ads.Format(format).IsReady(unit));
    }

    [Fact]
    public void Loads_and_shows_before_initialisation_fail_on_a_later_frame()
    {
        using var ads = new AdHarness();
        ads.Mediation.Interstitial.Load(AdHarness.InterstitialUnit);
        ads.Mediation.Rewarded.Show(AdHarness.RewardedUnit, "placement");
        ads.RunFrames(2);

        Assert.Equal([
            $"Interstitial.LoadFailed inter-unit {AdErrorCodes.NotInitialized}",
            $"Rewarded.DisplayFailed rewarded-unit {AdErrorCodes.NotInitialized}",
        ], ads.Calls);
    }

    /// <summary>
    /// Rates of 0 and 1 leave nothing to chance, so each row has a single outcome. With a fill of
    /// 1, a load failure rate of 1 still fails the load, with another code than no fill.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.0, 0.0, "LoadFailed 204")]
    [InlineData(1.0, 1.0, 0.0, "LoadFailed -1000")]
    [InlineData(1.0, 0.0, 1.0, "Loaded | DisplayFailed -1002")]
    [InlineData(1.0, 0.0, 0.0, "Loaded | Displayed | Revenue")]
    public void Automatic_mode_follows_the_fill_and_failure_rates_after_the_latency(
        double fill, double loadFailure, double displayFailure, string expected)
    {
        using var ads = new AdHarness(AdSimulationMode.Automatic, new AdSimulationSettings
        {
            FillRate = fill, LoadFailureRate = loadFailure, DisplayFailureRate = displayFailure,
            LoadLatencySeconds = 2, LoadLatencyJitterSeconds = 0, DisplayLatencySeconds = 0.5,
        }).Initialized();
        ads.Mediation.Interstitial.Load(AdHarness.InterstitialUnit);
        // 1.5 s lies before the 2 s latency and the further 1 s, 2.5 s in all, lies past it.
        // Jitter is set to 0 so that these bounds hold.
        ads.RunRealSeconds(1.5);
        Assert.Empty(ads.Calls);

        ads.RunRealSeconds(1);
        // The two rows whose load fails never get here, so their record ends with LoadFailed.
        if (ads.Mediation.Interstitial.IsReady(AdHarness.InterstitialUnit))
        {
            ads.Mediation.Interstitial.Show(AdHarness.InterstitialUnit);
            ads.RunRealSeconds(1);
        }

        // Strips the format and unit, so "Interstitial.LoadFailed inter-unit 204" becomes
        // "LoadFailed 204".
        Assert.Equal(expected, string.Join(" | ", ads.Calls.Select(call => call.Replace("Interstitial.", "").Replace(" inter-unit", ""))));
    }
}
