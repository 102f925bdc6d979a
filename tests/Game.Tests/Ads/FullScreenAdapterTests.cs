/*
 * Exercises the interstitial and rewarded adapters together over one AdStack, covering loading,
 * retrying, showing, failing and disposal. The scripted driver plays the SDK's side, and its
 * callbacks reach the adapters on the next step, which is why nearly every driver call is followed
 * by one. The adapters share a pause and a count of showing ads: an accepted start takes both, and
 * a hide, a display failure or a timeout must give both back. Results are read from the recorded
 * event lines, the pending loads and that shared state.
 */
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Saltmere.Ads.Interstitial;
using Brindlewick.Saltmere.Ads.RewardedVideo;
using Brindlewick.Saltmere.Tests.Support;
using Brindlewick.Sdk.Ads;

namespace Brindlewick.Saltmere.Tests.Ads;

public sealed class FullScreenAdapterTests : IDisposable
{
    private readonly AdStack _ads = new();

    public void Dispose() => _ads.Dispose();

    [Fact]
    public void Nothing_loads_before_the_SDK_has_initialised_and_the_first_load_follows_its_callback()
    {
        _ads.Interstitial.Run();
        _ads.Rewarded.Run();
        _ads.Step(3);
        Assert.Equal(0, _ads.Driver.PendingLoads(AdFormat.Interstitial));

        _ads.Driver.CompleteInitialization();
        _ads.Step();

        Assert.Equal(1, _ads.Driver.PendingLoads(AdFormat.Interstitial));
        Assert.Equal(1, _ads.Driver.PendingLoads(AdFormat.Rewarded));
    }

    [Fact]
    public void An_adapter_started_after_initialisation_still_loads()
    {
        _ads.Interstitial.Run();
        _ads.Driver.CompleteInitialization();
        _ads.Step();

        // No step follows, so Run itself must request the load when the SDK is already
        // initialised; the callback has come and gone.
        _ads.Rewarded.Run();

        Assert.Equal(1, _ads.Driver.PendingLoads(AdFormat.Rewarded));
    }

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void Failed_loads_retry_after_doubling_game_time_waits_capped_at_64_and_a_fill_resets_them(AdFormat format)
    {
        _ads.Started();
        var waits = new List<double>();
        for (var i = 0; i < 7; i++)
        {
            _ads.Driver.FailLoad(format);
            _ads.Step();
            // Measured in game time from the frame that delivered the failure. The load found
            // pending here is the one failed in the next round.
            waits.Add(_ads.SecondsUntilNextLoad(format));
        }
        _ads.Driver.CompleteLoad(format);
        _ads.Step();
        // Both starts are called whichever format is tested. The other format was never filled, so
        // its start is refused and only the format under test shows.
        _ads.Interstitial.StartInterstitial("p"); // a show ends in a reload, which fails too
        _ads.Rewarded.StartRewardedVideo("p");
        _ads.Driver.Display();
        _ads.Step();
        _ads.Driver.Close();
        _ads.Step();
        _ads.Driver.FailLoad(format);
        _ads.Step();
        waits.Add(_ads.SecondsUntilNextLoad(format));

        // The wait is 2 to the power of attempt + 1, capped: attempt 0 waits 2 s, attempt 5 waits
        // 64 s, and attempt 6 would wait 128 s but is held to 64. The fill resets the attempt, so
        // the last failure waits 2 s again.
        Assert.Equal([2, 4, 8, 16, 32, 64, 64, 2], waits);
        var prefix = format == AdFormat.Interstitial ? "inter" : "rewarded";
        // Attempts are reported from zero: 0 to 6 for the seven failures, then 0 once more after
        // the fill.
        Assert.Equal(Enumerable.Range(0, 7).Append(0).Select(attempt => $"{prefix} load-failed {attempt}"),
            _ads.Events.Where(e => e.Contains("load-failed")));
    }

    [Fact]
    public void Retries_stand_still_while_an_ad_holds_the_pause()
    {
        _ads.Started().Loaded(AdFormat.Rewarded);
        // Starts the interstitial's 2 s retry wait just before the video takes the pause.
        _ads.Driver.FailLoad(AdFormat.Interstitial);
        _ads.Step();
        _ads.Rewarded.StartRewardedVideo("p");
        _ads.Driver.Display();

        _ads.Step(400); // 100 s of real time with the game paused

        Assert.Equal(0, _ads.Driver.PendingLoads(AdFormat.Interstitial));
        _ads.Driver.Close();
        _ads.Step();
        // The full 2 s still lie ahead, so none of the paused 100 s counted towards the retry.
        Assert.Equal(2, _ads.SecondsUntilNextLoad(AdFormat.Interstitial));
    }

    [Fact]
    public void The_pause_is_held_from_the_accepted_start_until_the_ad_is_hidden()
    {
        _ads.Started().Loaded(AdFormat.Interstitial);

        Assert.Equal(InterstitialStartResult.Success, _ads.Interstitial.StartInterstitial("ad_interstitial_tile_unlock"));
        // The pause and the count are taken by the start itself, before the SDK has displayed
        // anything.
        Assert.True(_ads.IsGamePaused);
        Assert.Equal(1, _ads.Count.Count);
        _ads.Driver.Display();
        _ads.Step(5);
        Assert.True(_ads.IsGamePaused);

        _ads.Driver.Close();
        _ads.Step();

        Assert.False(_ads.IsGamePaused);
        Assert.Equal(0, _ads.Count.Count);
        // Hiding an ad requests the next one at once, without a retry wait.
        Assert.Equal(1, _ads.Driver.PendingLoads(AdFormat.Interstitial));
        Assert.Equal(
        [
            "inter start Success ad_interstitial_tile_unlock", "inter revealed ad_interstitial_tile_unlock",
            "inter dismissed ad_interstitial_tile_unlock clicked=False",
        ], _ads.Events);
    }

    [Theory]
    [InlineData(AdFormat.Interstitial, "inter reveal-failed p")]
    [InlineData(AdFormat.Rewarded, "rewarded reveal-failed p")]
    public void A_display_failure_releases_the_pause_and_the_count_and_loads_again(AdFormat format, string failure)
    {
        _ads.Started().Loaded(format);
        if (format == AdFormat.Interstitial) _ads.Interstitial.StartInterstitial("p");
        else _ads.Rewarded.StartRewardedVideo("p");

        // Takes the place of Display: the start was accepted, so the pause and the count are
        // already held when the failure arrives.
        _ads.Driver.FailDisplay();
        _ads.Step();

        Assert.False(_ads.IsGamePaused);
        Assert.Equal(0, _ads.Count.Count);
        Assert.Equal(1, _ads.Driver.PendingLoads(format));
        Assert.Equal(failure, _ads.Events[^1]);
    }

    [Theory]
    [InlineData(AdFormat.Interstitial, false)]
    [InlineData(AdFormat.Rewarded, false)]
    [InlineData(AdFormat.Interstitial, true)]
    [InlineData(AdFormat.Rewarded, true)]
    public void A_show_the_SDK_never_answers_or_that_throws_fails_in_bounded_time_and_frees_the_pause_and_the_count(
        AdFormat format, bool showThrows)
    {
        using var log = new LogCapture();
        _ads.Started().Loaded(format);
        _ads.Sdk.IsShowBroken = showThrows;
        // The limit has to be followed in real time, because the held pause stops the game clock.
        var start = _ads.Engine.Time.RealtimeAsDouble;

        Start(format);
        _ads.Step();
        if (!showThrows)
        {
            // The driver stays silent, so only the adapter's own time limit can end the show. The
            // pause is still held at 9.5 s and gone by 10.25 s, which brackets that limit.
            _ads.StepUntilRealTime(start + 9.5);
            Assert.True(_ads.IsGamePaused);
            _ads.StepUntilRealTime(start + 10.25);
        }

        Assert.False(_ads.IsGamePaused);
        Assert.Equal(0, _ads.Count.Count);
        Assert.Equal(1, _ads.Driver.PendingLoads(format));
        Assert.Equal(format == AdFormat.Interstitial ? "inter reveal-failed p" : "rewarded reveal-failed p", _ads.Events[^1]);
        // Either failure logs exactly one warning, and only the one for a throwing show contains
        // "threw".
        Assert.Single(log.Lines, line => line.Level == LogLevel.Warning);
        Assert.Equal(showThrows ? 1 : 0, log.Count(LogLevel.Warning, "threw"));
        // The next ad is not refused as "already showing".
        _ads.Sdk.IsShowBroken = false;
        _ads.Driver.CompleteLoad(format);
        _ads.Step();
        Assert.Contains("Success", Start(format).ToString());
    }

    /// <summary>
    /// The two start methods return different enums, so the result travels as object and the caller
    /// compares its text, "Success" being a name in both.
    /// </summary>
    private object Start(AdFormat format) =>
        format == AdFormat.Interstitial ? _ads.Interstitial.StartInterstitial("p") : _ads.Rewarded.StartRewardedVideo("p");

    [Fact]
    public void Only_one_full_screen_ad_of_either_kind_is_on_screen_at_a_time()
    {
        _ads.Started().Loaded(AdFormat.Interstitial).Loaded(AdFormat.Rewarded);
        _ads.Rewarded.StartRewardedVideo("shop");

        // Refused although Display has not run yet, because the accepted start already counts as
        // showing. The same format is refused as well on the next line.
        Assert.Equal(InterstitialStartResult.FullScreenAdsIsAlreadyShowing, _ads.Interstitial.StartInterstitial("tile"));
        Assert.Equal(RewardedVideoStartResult.FullScreenAdsIsAlreadyShowing, _ads.Rewarded.StartRewardedVideo("shop"));
        // Availability covers more than a loaded ad: this one is loaded, but another ad holds the
        // screen.
        Assert.False(_ads.Interstitial.IsAvailable);
        _ads.Driver.Display();
        _ads.Step();
        Assert.Equal(InterstitialStartResult.FullScreenAdsIsAlreadyShowing, _ads.Interstitial.StartInterstitial("tile"));
        _ads.Driver.Close();
        _ads.Step();

        Assert.True(_ads.Interstitial.IsAvailable);
        // The refused starts did not use up the loaded interstitial, which now shows without
        // another load.
        Assert.Equal(InterstitialStartResult.Success, _ads.Interstitial.StartInterstitial("tile"));
        Assert.Contains("inter start FullScreenAdsIsAlreadyShowing tile", _ads.Events);
    }

    [Fact]
    public void A_start_with_nothing_loaded_is_refused_and_reported_and_an_empty_placement_throws()
    {
        _ads.Started();

        Assert.Equal(InterstitialStartResult.NotReady, _ads.Interstitial.StartInterstitial("tile"));
        Assert.Equal(RewardedVideoStartResult.NotReady, _ads.Rewarded.StartRewardedVideo("shop"));
        // An empty placement throws the same exception type as null does for the rewarded adapter
        // below.
        Assert.Equal("placement", Assert.Throws<ArgumentNullException>(() => _ads.Interstitial.StartInterstitial("")).ParamName);
        Assert.Throws<ArgumentNullException>(() => _ads.Rewarded.StartRewardedVideo(null!));
        // The two throwing calls leave no line, so the placement is rejected before a start is
        // reported.
        Assert.Equal(["inter start NotReady tile", "rewarded start NotReady shop"], _ads.Events);
        Assert.False(_ads.IsGamePaused);
    }

    [Theory]
    [InlineData("reward close", "rewarded dismissed Watched clicked=False")]
    [InlineData("close", "rewarded dismissed Canceled clicked=False")]
    [InlineData("click reward close", "rewarded dismissed Watched clicked=True")]
    [InlineData("click close", "rewarded dismissed Canceled clicked=True")]
    public void A_rewarded_video_is_Watched_only_when_its_reward_came_between_displayed_and_hidden(string script, string dismissal)
    {
        _ads.Started().Loaded(AdFormat.Rewarded);
        _ads.Rewarded.StartRewardedVideo("shop");
        _ads.Driver.Display();
        _ads.Step();

        // Stepping after every word delivers each callback in a frame of its own. For "click
        // reward close" the click marks the dismissal, the reward makes it Watched, and the close
        // produces the line compared below.
        foreach (var step in script.Split(' '))
        {
            if (step == "click") _ads.Driver.Click();
            else if (step == "reward") _ads.Driver.GrantReward();
            else _ads.Driver.Close();
            _ads.Step();
        }

        Assert.Equal(dismissal, _ads.Events[^1]);
    }

    [Fact]
    public void Every_click_is_reported_with_the_SDK_placement_and_marks_the_dismissal()
    {
        _ads.Started().Loaded(AdFormat.Interstitial);
        _ads.Interstitial.StartInterstitial("tile");
        _ads.Driver.Display();
        _ads.Step();

        _ads.Driver.Click();
        _ads.Driver.Click();
        _ads.Driver.Close();
        _ads.Step();

        // The click lines show an empty placement, not "tile", because a click carries the SDK's
        // placement while revealed and dismissed carry the one given to the start. Two clicks give
        // two lines but one clicked=True. The skipped first line is the start.
        Assert.Equal(["inter revealed tile", "inter clicked ''", "inter clicked ''", "inter dismissed tile clicked=True"],
            _ads.Events.Skip(1));
    }

    [Fact]
    public void Disposing_an_adapter_with_its_ad_on_screen_releases_the_pause()
    {
        _ads.Started().Loaded(AdFormat.Rewarded);
        _ads.Rewarded.StartRewardedVideo("shop");
        _ads.Driver.Display();
        _ads.Step();

        _ads.Rewarded.Dispose();

        // Checked without a step, so Dispose must release the pause itself instead of waiting for
        // the ad to be hidden.
        Assert.False(_ads.IsGamePaused);
        _ads.Driver.Close();
        _ads.Step();
        Assert.DoesNotContain(_ads.Events, e => e.Contains("dismissed"));
    }

    // The not-disposed rows show what the events do while the adapter lives, so the disposed rows cannot pass
    // for want of anything happening.
    [Theory]
    [InlineData(AdFormat.Interstitial, false, 1)]
    [InlineData(AdFormat.Interstitial, true, 0)]
    [InlineData(AdFormat.Rewarded, false, 1)]
    [InlineData(AdFormat.Rewarded, true, 0)]
    public void After_dispose_the_sdk_s_load_events_no_longer_reach_the_adapter(AdFormat format, bool disposed, int retries)
    {
        _ads.Started();
        IDisposable adapter = format == AdFormat.Interstitial ? _ads.Interstitial : _ads.Rewarded;
        _ads.Events.Clear();
        // A load is still pending at this point, so its failure comes after the adapter has let go
        // of the SDK's events.
        if (disposed) adapter.Dispose();

        _ads.Driver.FailLoad(format);
        // Far longer than the 2 s first retry wait. The retried load is never answered, so a live
        // adapter ends with exactly one pending.
        _ads.StepUntilGameTime(_ads.Engine.Time.TimeAsDouble + 120);

        Assert.Equal(retries, _ads.Driver.PendingLoads(format));
        Assert.Equal(disposed, _ads.Events.Count == 0);
    }
}
