/*
 * Drives the debug shortcuts against the real adapters of an AdStack, whose scripted driver
 * decides when an ad is displayed, rewarded and closed. A shortcut starts an ad and hands back an
 * outcome that settles only after later frames, so the tests alternate driver calls with steps and
 * read the outcome last. They also cover cancelling the wait, overlapping calls and the
 * interstitial's observable form.
 */
using Brindlewick.Saltmere.Ads;
using Brindlewick.Saltmere.Ads.Interstitial;
using Brindlewick.Saltmere.Ads.RewardedVideo;
using Brindlewick.Sdk.Ads;
using R3;

namespace Brindlewick.Saltmere.Tests.Ads;

public sealed class AdsDebugShortcutsTests : IDisposable
{
    private readonly AdStack _ads = new();
    private readonly AdsDebugShortcuts _shortcuts;

    public AdsDebugShortcutsTests()
    {
        // Started must come first, because its initialisation makes both formats request the loads
        // that Loaded then fills. Loaded also clears the recorded events, so tests begin with an
        // empty list.
        _ads.Started().Loaded(AdFormat.Interstitial).Loaded(AdFormat.Rewarded);
        _shortcuts = new AdsDebugShortcuts(_ads.Interstitial, _ads.Rewarded);
    }

    public void Dispose() => _ads.Dispose();

    [Fact]
    public void The_rewarded_shortcut_plays_a_video_through_the_adapter_and_yields_Watched()
    {
        var outcome = _shortcuts.ShowRewardedVideo();
        Assert.True(_ads.IsGamePaused);
        _ads.Driver.Display();
        _ads.Step();
        _ads.Driver.GrantReward();
        _ads.Driver.Close();
        _ads.Step();

        Assert.Equal(RewardedVideoShowResult.Watched, Outcome.Of(outcome));
        Assert.False(_ads.IsGamePaused);
        // The interstitial loaded in the constructor is still unused, and it can start only
        // because closing the video ended the full-screen show.
        Assert.Equal(InterstitialStartResult.Success, _shortcuts.ShowInterstitial());
        Assert.Equal("inter start Success ad_interstitial_debug", _ads.Events[^1]);
    }

    [Fact]
    public void A_cancelled_try_show_grants_nothing_while_its_video_plays_on()
    {
        using var cancel = new CancellationTokenSource();
        var outcome = _shortcuts.ShowRewardedVideo(cancel.Token);
        _ads.Driver.Display();
        _ads.Step();

        // Cancelling ends the caller's wait and not the ad: the outcome is cancelled, yet the
        // adapter still reports the video as Watched.
        cancel.Cancel();
        _ads.Driver.GrantReward();
        _ads.Driver.Close();
        _ads.Step();

        Assert.True(outcome.IsCanceled);
        Assert.Equal("rewarded dismissed Watched clicked=False", _ads.Events[^1]);
    }

    [Fact]
    public void A_second_try_show_over_a_video_on_screen_yields_None_and_the_first_still_gets_its_outcome()
    {
        var first = _shortcuts.ShowRewardedVideo();
        var second = _shortcuts.ShowRewardedVideo();

        Assert.Equal(RewardedVideoShowResult.None, Outcome.Of(second));
        _ads.Driver.Display();
        _ads.Step();
        _ads.Driver.Close();
        _ads.Step();
        // Canceled is the show result of a video closed without a reward, not a cancelled wait as
        // in the test above.
        Assert.Equal(RewardedVideoShowResult.Canceled, Outcome.Of(first));
    }

    [Fact]
    public void The_interstitial_try_show_signals_only_when_the_started_ad_is_dismissed()
    {
        var signals = 0;
        _ads.Interstitial.TryShowInterstitialAsObservable("tile").Subscribe(_ => signals++);
        _ads.Driver.Display();
        _ads.Step();
        Assert.Equal(0, signals);

        _ads.Driver.Close();
        _ads.Step();

        Assert.Equal(1, signals);
    }
}
