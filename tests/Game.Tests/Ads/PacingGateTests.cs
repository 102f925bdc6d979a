/*
 * Checks the gate that decides when an interstitial may be shown, using a simulated ad stack whose
 * clocks the test steps. Launch builds the stack for a session number, puts the gate over its
 * interstitial service and loads an ad, so a refusal comes from pacing and not from a missing ad.
 * Two waits are covered: a delay from the session's start, counted in game time, and an interval
 * after a dismissed ad, counted in real time.
 */
using Brindlewick.Saltmere.Ads.Interstitial;
using Brindlewick.Sdk.Ads;

namespace Brindlewick.Saltmere.Tests.Ads;

public sealed class PacingGateTests : IDisposable
{
    private AdStack _ads = new();
    /// <summary>
    /// Null until Launch sets it, and Dispose uses it unchecked, so each test has to call Launch.
    /// </summary>
    private InterstitialDelayDecoratorService _gate = null!;

    public void Dispose()
    {
        _gate.Dispose();
        _ads.Dispose();
    }

    /// <summary>
    /// Each limit is tried a quarter second early and on the dot: session 1 is refused at 239.75 s
    /// and passes at 240 s, session 2 at 179.75 s and 180 s. Session 5 keeps the 180 s.
    /// </summary>
    [Theory]
    [InlineData(1, 239.75, InterstitialStartResult.None)]
    [InlineData(1, 240, InterstitialStartResult.Success)]
    [InlineData(2, 179.75, InterstitialStartResult.None)]
    [InlineData(2, 180, InterstitialStartResult.Success)]
    [InlineData(5, 180, InterstitialStartResult.Success)]
    public void A_request_passes_once_the_session_has_run_its_delay_of_whole_game_seconds(int session, double played,
        InterstitialStartResult expected)
    {
        Launch(session);
        _ads.StepUntilGameTime(played);

        Assert.Equal(expected, _gate.StartInterstitial(SaltmereInterstitialPlacements.TileUnlock));
        // A refused request must not reach the wrapped service, so the stack has recorded no start
        // for it.
        Assert.Equal(expected == InterstitialStartResult.None ? 0 : 1, _ads.Events.Count(e => e.StartsWith("inter start", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_session_delay_counts_game_time_so_a_paused_game_does_not_advance_it()
    {
        Launch(1);
        _ads.StepUntilGameTime(200);
        // 200 s played plus 100 s paused is 300 s of real time, past the 240 s delay, yet the next
        // request is refused because game time stood still.
        HoldThePauseThenFailARewardedVideo(holdRealSeconds: 100);

        Assert.Equal(InterstitialStartResult.None, _gate.StartInterstitial(SaltmereInterstitialPlacements.Inactivity));
        _ads.StepUntilGameTime(240);
        Assert.Equal(InterstitialStartResult.Success, _gate.StartInterstitial(SaltmereInterstitialPlacements.Inactivity));
    }

    [Theory]
    [InlineData(AdFormat.Rewarded)]
    [InlineData(AdFormat.Interstitial)]
    public void A_dismissal_blocks_interstitials_for_60_seconds_of_real_time(AdFormat dismissed)
    {
        Launch(1);
        _ads.StepUntilGameTime(240);
        // The rewarded video starts on the stack directly, while the interstitial goes through the
        // gate; a dismissal of either must begin the interval.
        if (dismissed == AdFormat.Rewarded) _ads.Loaded(AdFormat.Rewarded).Rewarded.StartRewardedVideo("shop");
        else _gate.StartInterstitial(SaltmereInterstitialPlacements.TileUnlock);
        _ads.Driver.Display();
        _ads.Step();
        _ads.Driver.Close();
        _ads.Step();
        var dismissedAt = _ads.Engine.Time.RealtimeAsDouble;
        // The interstitial loaded by Launch has been shown in this case, so another is needed for
        // the request at 60 s.
        if (dismissed == AdFormat.Interstitial) _ads.Loaded(AdFormat.Interstitial);

        _ads.StepUntilRealTime(dismissedAt + 59.75);
        Assert.Equal(InterstitialStartResult.None, _gate.StartInterstitial(SaltmereInterstitialPlacements.TileUnlock));
        _ads.StepUntilRealTime(dismissedAt + 60);
        Assert.Equal(InterstitialStartResult.Success, _gate.StartInterstitial(SaltmereInterstitialPlacements.TileUnlock));
    }

    [Fact]
    public void The_interval_since_a_dismissal_counts_real_time_so_it_runs_on_while_the_game_is_paused()
    {
        Launch(1);
        _ads.StepUntilGameTime(240);
        _gate.StartInterstitial(SaltmereInterstitialPlacements.TileUnlock);
        _ads.Driver.Display();
        _ads.Step();
        _ads.Driver.Close();
        _ads.Step();
        _ads.Loaded(AdFormat.Interstitial);
        var gameTimeAfterDismissal = _ads.Engine.Time.TimeAsDouble;

        HoldThePauseThenFailARewardedVideo(holdRealSeconds: 60);

        // Less than a second of game time has passed, so only the real-time pause can have used up
        // the 60 s.
        Assert.True(_ads.Engine.Time.TimeAsDouble - gameTimeAfterDismissal < 1, "the game should have stood still");
        Assert.Equal(InterstitialStartResult.Success, _gate.StartInterstitial(SaltmereInterstitialPlacements.TileUnlock));
    }

    [Fact]
    public void A_display_failure_is_no_dismissal_and_starts_no_interval()
    {
        Launch(1);
        _ads.StepUntilGameTime(240);

        HoldThePauseThenFailARewardedVideo(holdRealSeconds: 0);

        Assert.Equal(InterstitialStartResult.Success, _gate.StartInterstitial(SaltmereInterstitialPlacements.TileUnlock));
    }

    private void Launch(int session)
    {
        // Frees the stack made by the field initialiser before replacing it with one for the
        // wanted session.
        _ads.Dispose();
        _ads = new AdStack(session).Started();
        _gate = new InterstitialDelayDecoratorService(_ads.Interstitial, _ads.Rewarded, _ads.Session, _ads.Engine);
        _gate.Run();
        _ads.Loaded(AdFormat.Interstitial);
    }

    // The game stands paused for a while of real time, as behind an ad on screen; then a rewarded video fails to
    // display, which is no dismissal.
    private void HoldThePauseThenFailARewardedVideo(double holdRealSeconds)
    {
        _ads.HoldPause(holdRealSeconds);
        _ads.Loaded(AdFormat.Rewarded);
        _ads.Rewarded.StartRewardedVideo("shop");
        _ads.Driver.FailDisplay();
        _ads.Step();
    }
}
