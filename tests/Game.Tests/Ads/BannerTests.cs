/*
 * Checks the banner adapter over an AdStack, from wishes made before the SDK is ready to its
 * behaviour after disposal. The banner is created when initialisation completes and becomes
 * visible once its load is filled, so the tests run the adapter, script those two callbacks and
 * then look at the mediation's visible banner.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Ads.AppLovinMax;
using Brindlewick.Sdk.Ads;

namespace Brindlewick.Saltmere.Tests.Ads;

public sealed class BannerTests : IDisposable
{
    private readonly AdStack _ads = new();
    private readonly AppLovinMaxBannerService _banner;

    public BannerTests() => _banner = _ads.CreateBanner();

    public void Dispose()
    {
        _banner.Dispose();
        _ads.Dispose();
    }

    [Theory]
    [InlineData("show", true)]
    [InlineData("show hide", false)]
    [InlineData("", false)]
    public void Wishes_before_initialisation_are_applied_when_the_banner_is_created(string wishes, bool visible)
    {
        _banner.Run();
        // Wishes are applied in order and the last one wins, so "show hide" ends hidden. The empty
        // row yields no words at all and covers a banner nobody asked for.
        foreach (var wish in wishes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            if (wish == "show") _banner.ShowBanner();
            else _banner.HideBanner();

        InitialiseAndFillTheBanner();

        Assert.Equal(visible, _ads.Mediation.VisibleBanner is not null);
    }

    [Fact]
    public void The_banner_sits_bottom_centre_on_a_clear_background_and_reports_clicks_with_the_network()
    {
        _banner.Run();
        var clicks = new List<string?>();
        _banner.BannerClicked += e => clicks.Add(e.TryGetNetworkName(out var name) ? name : null);
        InitialiseAndFillTheBanner();
        _banner.ShowBanner();

        var shown = _ads.Mediation.VisibleBanner;
        Assert.NotNull(shown);
        Assert.Equal(BannerPosition.BottomCenter, shown.Position);
        Assert.Equal(Color.Clear, shown.BackgroundColor);
        _ads.Driver.ClickBanner();
        _ads.Step();
        Assert.Equal(["Scripted Network"], clicks);
        _banner.HideBanner();
        Assert.Null(_ads.Mediation.VisibleBanner);
    }

    [Theory]
    [InlineData("never", true, 1)]
    [InlineData("before initialisation", false, 0)]
    [InlineData("once shown", true, 0)]
    public void After_dispose_neither_initialisation_nor_clicks_reach_the_banner(string disposedWhen, bool created, int clickCount)
    {
        _banner.Run();
        _banner.ShowBanner();
        var clicks = 0;
        _banner.BannerClicked += _ => clicks++;
        // The fixture disposes the banner again afterwards, so its Dispose has to tolerate a
        // second call.
        if (disposedWhen == "before initialisation") _banner.Dispose();

        _ads.Driver.CompleteInitialization();
        _ads.Step();
        // The pending load shows whether a banner was created. Without one there is nothing to
        // fill or click, so that row ends here.
        Assert.Equal(created ? 1 : 0, _ads.Driver.PendingLoads(AdFormat.Banner));
        if (!created) return;
        _ads.Driver.CompleteLoad(AdFormat.Banner);
        _ads.Step();
        if (disposedWhen == "once shown") _banner.Dispose();
        // The "never" row expects this same click to be counted, which proves that disposal is
        // what silences it in the "once shown" row.
        _ads.Driver.ClickBanner();
        _ads.Step();

        Assert.Equal(clickCount, clicks);
    }

    /// <summary>
    /// The step between the two driver calls is needed: it delivers the initialisation callback
    /// that requests the load completed next.
    /// </summary>
    private void InitialiseAndFillTheBanner()
    {
        _ads.Driver.CompleteInitialization();
        _ads.Step();
        _ads.Driver.CompleteLoad(AdFormat.Banner);
        _ads.Step();
    }
}
