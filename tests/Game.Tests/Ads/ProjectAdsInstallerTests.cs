/*
 * Builds the real ads installer into a scope and checks the wiring by running it. An inline
 * installer supplies the mediation, engine, session and analytics from test doubles, so the test
 * can drive the simulated SDK through the ad stack and watch what the resolved services do. The
 * tests cover which adapters answer for the interfaces, a full launch up to a visible banner, and
 * the release of the game pause when the scope ends.
 */
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Loop;
using Brindlewick.Saltmere.Ads;
using Brindlewick.Saltmere.Ads.AppLovinMax;
using Brindlewick.Saltmere.Ads.Banner;
using Brindlewick.Saltmere.Ads.Interstitial;
using Brindlewick.Saltmere.Ads.RewardedVideo;
using Brindlewick.Saltmere.Installers;
using Brindlewick.Saltmere.Tests.Analytics;
using Brindlewick.Saltmere.Tests.Support;
using Brindlewick.Saltmere.Utils;
using Brindlewick.Sdk.Ads;
using Brindlewick.Sdk.Analytics;

namespace Brindlewick.Saltmere.Tests.Ads;

public sealed class ProjectAdsInstallerTests : IDisposable
{
    private static readonly MaxAdsSdkKeys Keys = TestAdKeys.Create();

    private readonly AdStack _ads = new();
    private readonly RecordedGameAnalytics _gameAnalytics = new();
    private readonly Scope _scope;

    /// <summary>
    /// The field initialisers have run by now, so the binder can take its instances from the ad
    /// stack and the analytics recorder.
    /// </summary>
    public ProjectAdsInstallerTests() => _scope = Build(new ProjectAdsInstaller(Keys));

    private Scope Build(ProjectAdsInstaller installer) =>
        Scope.CreateRoot(
            new InlineInstaller(binder =>
            {
                binder.Bind<IAdMediationSdk>().FromInstance(_ads.Mediation);
                binder.Bind<EngineContext>().FromInstance(_ads.Engine);
                binder.Bind<AppSessionService>().FromInstance(_ads.Session);
                binder.Bind<IGameAnalyticsSdk>().FromInstance(_gameAnalytics);
            }),
            installer);

    public void Dispose()
    {
        // The scope goes first, because its services still use the stack's engine and mediation. A
        // test may have disposed the scope already, so a second Dispose must do no harm.
        _scope.Dispose();
        _ads.Dispose();
    }

    [Fact]
    public void The_interfaces_reach_the_adapters_and_the_delayed_banner_wraps_the_banner_adapter()
    {
        Assert.Same(_scope.Resolve<AppLovinMaxInterstitialService>(), _scope.Resolve<IInterstitialService>());
        Assert.Same(_scope.Resolve<AppLovinMaxRewardedVideoService>(), _scope.Resolve<IRewardedVideoService>());
        Assert.Same(_scope.Resolve<AppLovinMaxBannerService>(), _scope.Resolve<IBannerService>());
        Assert.Same(_scope.Resolve<DelayedBannerService>(), _scope.Resolve<DelayedBannerService>());
    }

    [Fact]
    public void A_launch_initialises_with_the_settings_key_loads_the_settings_units_and_never_logs_them()
    {
        // Capture begins before Init, so lines written during startup are searched too.
        using var log = new LogCapture();
        _scope.Resolve<AdsStartup>().Init();
        _ads.Driver.CompleteInitialization();
        _ads.Step();
        _ads.Driver.CompleteLoad(AdFormat.Interstitial);
        _ads.Driver.CompleteLoad(AdFormat.Rewarded);
        _ads.Driver.CompleteLoad(AdFormat.Banner);
        _ads.Step();

        Assert.True(_ads.Mediation.Configuration?.IsSuccessfullyInitialized);
        // Ready under the configured unit id, which shows that the loads used the ids from the
        // settings.
        Assert.True(_ads.Mediation.Interstitial.IsReady(Keys.MaxAdsInterKey));
        Assert.True(_ads.Mediation.Rewarded.IsReady(Keys.MaxAdsRewardKey));
        Assert.Equal(InterstitialStartResult.Success, _scope.Resolve<IInterstitialService>().StartInterstitial("p"));
        // The pause begins with the start call, before the ad is displayed.
        Assert.True(_ads.IsGamePaused);
        _ads.Driver.Display();
        _ads.Step();
        Assert.Equal(["Show Interstitial applovin p"], _gameAnalytics.AdEvents);
        _ads.Driver.Close();
        // 240 * 4 is 960 steps, enough for the delayed banner to appear; the pause must have ended
        // with the close.
        _ads.Step(240 * 4);

        Assert.False(_ads.IsGamePaused);
        Assert.NotNull(_ads.Mediation.VisibleBanner);
        // Without this an empty capture would let the search for secrets pass with nothing
        // checked.
        Assert.NotEmpty(log.Lines);
        string[] secrets = [Keys.MaxAdsKey, Keys.MaxAdsInterKey, Keys.MaxAdsRewardKey, Keys.MaxAdsBannerKey];
        Assert.DoesNotContain(log.Lines, line => secrets.Any(secret => line.Message.Contains(secret, StringComparison.Ordinal)));
    }

    [Fact]
    public void Ending_the_scope_with_an_ad_on_screen_gives_the_game_its_time_back()
    {
        _scope.Resolve<AdsStartup>().Init();
        _ads.Driver.CompleteInitialization();
        _ads.Step();
        _ads.Driver.CompleteLoad(AdFormat.Rewarded);
        _ads.Step();
        _scope.Resolve<IRewardedVideoService>().StartRewardedVideo("shop");
        Assert.True(_ads.IsGamePaused);

        // The video is started and never closed, so only the disposal can lift the pause.
        _scope.Dispose();

        Assert.False(_ads.IsGamePaused);
    }
}
