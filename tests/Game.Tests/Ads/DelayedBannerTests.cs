/*
 * Checks the wrapper that holds back the banner's first show for a real-time delay depending on
 * the app session: 240 seconds in the first, 60 in the later ones tried. StartBanner rebuilds the
 * stack for a session, starts the wait and notes its start time, against which the tests then step
 * the clock. Wishes made during the wait are kept and the last is applied at its end.
 */
using Brindlewick.Engine.Async;
using Brindlewick.Saltmere.Ads.AppLovinMax;
using Brindlewick.Saltmere.Ads.Banner;
using Brindlewick.Sdk.Ads;

namespace Brindlewick.Saltmere.Tests.Ads;

public sealed class DelayedBannerTests : IDisposable
{
    private AdStack _ads = new();
    /// <summary>
    /// Filled by StartBanner, which every test has to call first because Dispose uses these fields
    /// unconditionally.
    /// </summary>
    private AppLovinMaxBannerService _banner = null!;
    private DelayedBannerService _delayed = null!;
    private double _startedAt;

    public void Dispose()
    {
        _delayed.Dispose();
        _banner.Dispose();
        _ads.Dispose();
    }

    [Theory]
    [InlineData(1, 240)]
    [InlineData(2, 60)]
    [InlineData(7, 60)]
    public void The_banner_first_shows_after_its_real_time_delay_even_while_the_game_is_paused(int session, double delay)
    {
        StartBanner(session, initialised: true);
        _ads.Loaded(AdFormat.Rewarded).Rewarded.StartRewardedVideo("shop"); // the pause stops game time, not the wait
        _ads.Driver.Display();

        // Stops one frame short of the delay, so for session 1 the banner is still absent at
        // 239.75 s and present at 240 s.
        _ads.StepUntilRealTime(_startedAt + delay - AdStack.FrameSeconds);
        Assert.Null(_ads.Mediation.VisibleBanner);
        _ads.Step();
        Assert.NotNull(_ads.Mediation.VisibleBanner);
        Assert.True(_ads.IsGamePaused);
    }

    [Fact]
    public void An_SDK_that_initialises_after_the_wait_shows_the_banner_at_once_when_it_is_created()
    {
        StartBanner(2, initialised: false);
        _ads.StepUntilRealTime(_startedAt + 90);

        _ads.Driver.CompleteInitialization();
        _ads.Step();
        _ads.Driver.CompleteLoad(AdFormat.Banner);
        _ads.Step();

        Assert.NotNull(_ads.Mediation.VisibleBanner);
    }

    [Fact]
    public void The_last_wish_before_the_wait_ends_is_the_one_applied()
    {
        StartBanner(2, initialised: true);
        _delayed.HideBanner();

        _ads.StepUntilRealTime(_startedAt + 61);
        Assert.Null(_ads.Mediation.VisibleBanner);
        _delayed.ShowBanner();
        // With the wait over, a show passes straight through, without another frame.
        Assert.NotNull(_ads.Mediation.VisibleBanner);
    }

    private void StartBanner(int session, bool initialised)
    {
        // The session number is fixed when a stack is constructed, so the field's initial stack is
        // released and replaced.
        _ads.Dispose();
        _ads = new AdStack(session);
        _banner = _ads.CreateBanner();
        _delayed = new DelayedBannerService(_banner, _ads.Session, _ads.Engine);
        _ads.Interstitial.Run();
        _ads.Rewarded.Run();
        _banner.Run();
        // Read just before the wait begins, so the frame spent on initialisation below counts
        // towards the delay.
        _startedAt = _ads.Engine.Time.RealtimeAsDouble;
        _delayed.RunAsync().Forget();
        if (!initialised) return;
        _ads.Driver.CompleteInitialization();
        _ads.Step();
        // No step follows, so the fill arrives with the first frame the test itself steps.
        _ads.Driver.CompleteLoad(AdFormat.Banner);
    }
}
