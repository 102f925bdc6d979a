/*
 * Pins down the promises of full-screen ads: the order of callbacks, their arrival on a later
 * frame than their cause, one ad on screen at a time, and exceptions for steps out of turn. The
 * usual path is Loaded(format), then Show, then the driver or the session it returns plays the
 * provider and the user, and RunFrames delivers the callbacks. Steps taken between frames are only
 * queued, so a test must run frames before it looks at Calls.
 */
using Brindlewick.Sdk.Ads;
using Brindlewick.Sdk.Ads.Simulation;

namespace Brindlewick.Saltmere.Tests.Sdk;

public sealed class SimulatedFullScreenAdTests
{
    public static TheoryData<AdFormat> FullScreenFormats => new() { AdFormat.Interstitial, AdFormat.Rewarded };

    /// <summary>
    /// The two Rewarded rows differ only in watching: without GrantReward the ad still closes
    /// normally, but no Reward is reported.
    /// </summary>
    [Theory]
    [InlineData(AdFormat.Interstitial, false, "Interstitial.Displayed,Interstitial.Revenue,Interstitial.Clicked,Interstitial.Hidden")]
    [InlineData(AdFormat.Rewarded, true, "Rewarded.Displayed,Rewarded.Revenue,Rewarded.Clicked,Rewarded.Reward,Rewarded.Hidden")]
    [InlineData(AdFormat.Rewarded, false, "Rewarded.Displayed,Rewarded.Revenue,Rewarded.Clicked,Rewarded.Hidden")]
    public void A_shown_ad_reports_displayed_then_clicks_and_reward_then_hidden_once(AdFormat format, bool watched, string expected)
    {
        using var ads = new AdHarness().Initialized().Loaded(format);

        ads.Format(format).Show(AdHarness.Unit(format), "placement");
        ads.Driver.Display();
        ads.Driver.Click();
        if (watched) ads.Driver.GrantReward();
        // All the steps are taken before a single frame runs, so the order in Calls comes from the
        // order in which they were queued.
        ads.Driver.Close();
        ads.RunFrames(5);

        // A call reads like "Rewarded.Hidden rewarded-unit", so the part before the first space is
        // the event and the next part is the unit.
        Assert.Equal(expected.Split(','), ads.Calls.Select(call => call.Split(' ')[0]));
        Assert.All(ads.Calls, call => Assert.EndsWith(AdHarness.Unit(format), call.Split(' ')[1]));
        Assert.Null(ads.Mediation.CurrentFullScreenAd);
    }

    [Theory]
    [MemberData(nameof(FullScreenFormats))]
    public void Callbacks_arrive_on_a_later_frame_than_their_cause_never_inside_it(AdFormat format)
    {
        using var ads = new AdHarness().Initialized().Loaded(format);
        var causeFrame = ads.Frame;

        ads.Format(format).Show(AdHarness.Unit(format));
        var session = ads.Driver.Display();
        Assert.Empty(ads.Calls);

        // The fake provider runs the frame its count names: a cause between frames belongs to the frame that runs next.
        ads.RunFrames(1);
        Assert.Empty(ads.Calls);
        ads.RunFrames(1);
        Assert.NotEmpty(ads.Calls);

        // Closing gives no Hidden callback inside the call itself; it comes with the frames run
        // below.
        session.Close();
        Assert.DoesNotContain(ads.Calls, call => call.Contains("Hidden"));
        ads.RunFrames(2);
        // CallFrames holds the frame in which each callback arrived, and each must be later than
        // the frame noted before Show.
        Assert.All(ads.CallFrames, frame => Assert.True(frame > causeFrame));
        Assert.Contains(ads.Calls, call => call.Contains("Hidden"));
    }

    [Fact]
    public void Work_posted_by_a_callback_waits_for_the_next_frame()
    {
        using var ads = new AdHarness().Initialized().Loaded(AdFormat.Interstitial);
        // The handler asks for the next ad from inside a callback, as a game does that reloads as
        // soon as an ad closes.
        ads.Mediation.Interstitial.Hidden += (unit, _) => ads.Mediation.Interstitial.Load(unit);
        ads.Mediation.Interstitial.Show(AdHarness.InterstitialUnit);
        ads.Driver.Display().Close();
        // These two frames deliver Hidden, whose handler starts the load. Without them the driver
        // would have no load to complete.
        ads.RunFrames(2);
        ads.Driver.CompleteLoad(AdFormat.Interstitial);
        ads.RunFrames(1);

        // The load was completed between frames, so it belongs to the frame that has just run, and
        // its callback is due one frame later.
        Assert.DoesNotContain("Interstitial.Loaded inter-unit", ads.Calls);
        ads.RunFrames(1);
        Assert.Equal("Interstitial.Loaded inter-unit", ads.Calls[^1]);
        Assert.True(ads.Mediation.Interstitial.IsReady(AdHarness.InterstitialUnit));
    }

    [Theory]
    [MemberData(nameof(FullScreenFormats))]
    public void A_display_failure_is_the_only_answer_and_frees_the_screen(AdFormat format)
    {
        using var ads = new AdHarness().Initialized().Loaded(format);
        ads.Format(format).Show(AdHarness.Unit(format));
        ads.Driver.FailDisplay();
        ads.RunFrames(3);

        // The whole record is compared, so a failed display must bring no Displayed, Revenue or
        // Hidden.
        Assert.Equal([$"{format}.DisplayFailed {AdHarness.Unit(format)} {AdErrorCodes.DisplayFailure}"], ads.Calls);
        Assert.Null(ads.Mediation.CurrentFullScreenAd);
        // The failure has removed the current ad, so there is nothing left to close.
        Assert.Throws<InvalidOperationException>(() => ads.Driver.Close());
    }

    [Fact]
    public void A_show_without_a_loaded_ad_or_over_another_ad_fails_without_touching_the_ad_on_screen()
    {
        using var ads = new AdHarness().Initialized().Loaded(AdFormat.Interstitial).Loaded(AdFormat.Rewarded);
        ads.Mediation.Interstitial.Show(AdHarness.InterstitialUnit);
        // The first Show already holds the screen although the ad is not displayed yet, so this
        // one is refused as AlreadyShowing and not as NotReady.
        ads.Mediation.Interstitial.Show(AdHarness.InterstitialUnit);
        var onScreen = ads.Driver.Display();
        ads.Mediation.Rewarded.Show(AdHarness.RewardedUnit);
        ads.RunFrames(2);

        Assert.Contains($"Interstitial.DisplayFailed inter-unit {AdErrorCodes.AlreadyShowing}", ads.Calls);
        Assert.Contains($"Rewarded.DisplayFailed rewarded-unit {AdErrorCodes.AlreadyShowing}", ads.Calls);
        // ".Displayed" does not match ".DisplayFailed", so the refusals are not counted.
        Assert.Single(ads.Calls, call => call.Contains(".Displayed"));
        Assert.Same(onScreen, ads.Mediation.CurrentFullScreenAd);
        // A refused show does not use up the loaded ad, so the rewarded one can still be shown
        // later.
        Assert.True(ads.Mediation.Rewarded.IsReady(AdHarness.RewardedUnit));

        onScreen.Close();
        ads.RunFrames(2);
        ads.Calls.Clear();
        // The screen is free again, but the first show used up the only interstitial loaded, so
        // the answer is now NotReady.
        ads.Mediation.Interstitial.Show(AdHarness.InterstitialUnit);
        ads.RunFrames(2);
        Assert.Equal([$"Interstitial.DisplayFailed inter-unit {AdErrorCodes.NotReady}"], ads.Calls);
    }

    [Theory]
    [InlineData("close before displayed")]
    [InlineData("click before displayed")]
    [InlineData("reward an interstitial")]
    [InlineData("reward twice")]
    [InlineData("reward after hidden")]
    [InlineData("close twice")]
    [InlineData("display twice")]
    public void Steps_out_of_turn_throw_so_the_promises_cannot_be_broken(string step)
    {
        var format = step == "reward an interstitial" ? AdFormat.Interstitial : AdFormat.Rewarded;
        using var ads = new AdHarness().Initialized().Loaded(format);
        ads.Format(format).Show(AdHarness.Unit(format));
        // The session exists as soon as Show is called, before the ad is displayed, which is what
        // lets the first two cases act too early.
        var session = ads.Driver.CurrentAd!;

        // Only builds the action. Nothing runs until Assert.Throws calls it, so the exception is
        // raised where it is expected. The last arm serves "display twice".
        Action act = step switch
        {
            "close before displayed" => session.Close,
            "click before displayed" => session.Click,
            "reward an interstitial" => Displayed(session.GrantReward),
            "reward twice" => Displayed(session.GrantReward, session.GrantReward),
            "reward after hidden" => Displayed(session.Close, session.GrantReward),
            "close twice" => Displayed(session.Close, session.Close),
            _ => Displayed(() => ads.Driver.Display()),
        };

        Assert.Throws<InvalidOperationException>(act);
        ads.RunFrames(3);
        // The space after "Reward" matters: "Rewarded.Hidden rewarded-unit" does not contain
        // "Reward ", while "Rewarded.Reward rewarded-unit" does.
        Assert.True(ads.Calls.Count(call => call.Contains("Reward ")) <= 1);
        Assert.True(ads.Calls.Count(call => call.Contains(".Displayed")) <= 1);
        Assert.True(ads.Calls.Count(call => call.Contains(".Hidden")) <= 1);

        // The ad is displayed, then the steps run in turn.
        Action Displayed(params Action[] then) => () =>
        {
            ads.Driver.Display();
            foreach (var next in then) next();
        };
    }

    [Fact]
    public void A_handler_that_throws_does_not_silence_the_sdk()
    {
        using var ads = new AdHarness().Initialized().Loaded(AdFormat.Rewarded);
        // Throws while Displayed is being delivered; the Hidden callback queued behind it must
        // still arrive and the screen must be freed.
        ads.Mediation.Rewarded.Displayed += (_, _) => throw new InvalidOperationException("handler fault");
        ads.Mediation.Rewarded.Show(AdHarness.RewardedUnit);
        ads.Driver.Display().Close();
        ads.RunFrames(3);

        Assert.Contains("Rewarded.Hidden rewarded-unit", ads.Calls);
        Assert.Null(ads.Mediation.CurrentFullScreenAd);
    }
}
