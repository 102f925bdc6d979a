/*
 * Pins the text and the readable members of the ad event argument values. Each row of TextForms
 * pairs a built value with the exact string its ToString must give, and two facts check that
 * copies keep earlier members and how missing members read. The values are constructed directly
 * over stub services and a do-nothing banner, so no engine or mediation runs. Text rows and TryGet
 * facts look at the same members from two sides, so a change in how a missing member is treated
 * can show up in both.
 */
using Brindlewick.Saltmere.Ads.Banner;
using Brindlewick.Saltmere.Ads.Interstitial;
using Brindlewick.Saltmere.Ads.RewardedVideo;

namespace Brindlewick.Saltmere.Tests.Ads;

public sealed class AdEventValueTests
{
    /// <summary>
    /// Expression-bodied, so every read builds another stub. The rows only need a service to pass
    /// to the constructors, and no assertion compares it.
    /// </summary>
    private static IInterstitialService Interstitial => new StubInterstitialService(InterstitialStartResult.NotReady);
    private static IRewardedVideoService Rewarded => new StubRewardedVideoService(RewardedVideoStartResult.NotReady);
    private const string Placement = "ad_interstitial_inactivity";

    /// <summary>
    /// Whole strings are compared, so labels, order and separators all count. A missing network
    /// name prints as N/A for revealed, clicked and dismissed values but as nothing for
    /// reveal-failed ones, and a name set to "" prints as N/A too. The first column is object
    /// because the rows mix unrelated value types.
    /// </summary>
    public static TheoryData<object, string> TextForms => new()
    {
        { new InterstitialStartRequestedEventArgs(Interstitial, Placement, InterstitialStartResult.NotReady),
            "Result: NotReady, Placement: ad_interstitial_inactivity" },
        { new RewardedVideoStartRequestedEventArgs(Rewarded, "shop", RewardedVideoStartResult.FullScreenAdsIsAlreadyShowing),
            "Result: FullScreenAdsIsAlreadyShowing, Placement: shop" },
        { new InterstitialHasRevealedEventArgs(Interstitial, Placement), "_networkName: N/A, Placement: ad_interstitial_inactivity" },
        { new RewardedVideoClickedEventArgs(Rewarded, "").WithNetworkName(""), "_networkName: N/A, Placement: " },
        { new InterstitialClickedEventArgs(Interstitial, "p").WithNetworkName("Net"), "_networkName: Net, Placement: p" },
        { new InterstitialDismissedEventArgs(Interstitial, "p"), "_networkName: N/A, Placement: p, IsClicked: " },
        { new InterstitialDismissedEventArgs(Interstitial, "p").WithClickStatus(true).WithNetworkName("Net"),
            "_networkName: Net, Placement: p, IsClicked: True" },
        { new RewardedVideoDismissedEventArgs(Rewarded, "p", RewardedVideoShowResult.Watched).WithClickStatus(false),
            "ShowResult: Watched, _networkName: N/A, Placement: p, IsClicked: False" },
        { new InterstitialRevealFailedEventArgs(Interstitial, "p"), "_networkName: , _message: , _errorCode: , Placement: p" },
        { new RewardedVideoRevealFailedEventArgs(Rewarded, "p").WithNetworkName("Net").WithMessage("boom").WithErrorCode(-5),
            "_networkName: Net, _message: boom, _errorCode: -5, Placement: p" },
        { new InterstitialLoadFailedEventArgs(Interstitial).WithMessage("No fill").WithErrorCode(204).WithAttempt(3),
            "_message: No fill, _errorCode: 204, _attempt: 3" },
        { new RewardedVideoLoadFailedEventArgs(Rewarded), "_message: , _errorCode: , _attempt: " },
        { new BannerClickedEventArgs(new NoBanner()), "_networkName: N/A" },
        { new BannerClickedEventArgs(new NoBanner()).WithNetworkName("Net"), "_networkName: Net" },
    };

    [Theory]
    [MemberData(nameof(TextForms))]
    public void Each_value_prints_its_text_form(object value, string text) => Assert.Equal(text, value.ToString());

    [Fact]
    public void Copies_replace_one_member_and_carry_the_placement_and_others_over()
    {
        // The name is set first and must survive two further copies, and the placement from the
        // constructor must survive all three.
        var failed = new InterstitialRevealFailedEventArgs(Interstitial, "tile").WithNetworkName("Net").WithMessage("m").WithErrorCode(7);

        Assert.Equal("tile", failed.Placement);
        Assert.True(failed.TryGetNetworkName(out var name));
        Assert.Equal("Net", name);
        Assert.True(failed.TryGetMessage(out var message));
        Assert.Equal("m", message);
        Assert.True(failed.TryGetErrorCode(out var code));
        Assert.Equal(7, code);

        var dismissed = new RewardedVideoDismissedEventArgs(Rewarded, "shop", RewardedVideoShowResult.Watched)
            .WithNetworkName("Net").WithClickStatus(true);
        Assert.Equal(RewardedVideoShowResult.Watched, dismissed.ShowResult);
        Assert.Equal(true, dismissed.IsClicked);
        Assert.True(dismissed.TryGetNetworkName(out _));
    }

    [Fact]
    public void Empty_members_read_as_missing_with_their_out_values()
    {
        // The return value, not the out value, tells whether a member is present: a name set to ""
        // comes back as "" with false, a message never set as null, and an error code never set as
        // 0.
        var failed = new RewardedVideoRevealFailedEventArgs(Rewarded, "p").WithNetworkName("");
        Assert.False(failed.TryGetNetworkName(out var name));
        Assert.Equal("", name);
        Assert.False(failed.TryGetMessage(out var message));
        Assert.Null(message);
        Assert.False(failed.TryGetErrorCode(out var code));
        Assert.Equal(0, code);

        // Zero counts as a real attempt. A number is present once it has been set, whatever its
        // value, unlike the empty name above.
        var loadFailed = new InterstitialLoadFailedEventArgs(Interstitial).WithAttempt(0);
        Assert.True(loadFailed.TryGetAttempt(out var attempt));
        Assert.Equal(0, attempt);
        // Click status has three states, and null means it was never set, which the text form
        // prints as a blank after "IsClicked: ".
        Assert.Null(new InterstitialDismissedEventArgs(Interstitial, "p").IsClicked);
    }

    private sealed class NoBanner : IBannerService
    {
        /// <summary>
        /// Empty accessors accept a handler and drop it.
        /// </summary>
        public event Action<BannerClickedEventArgs>? BannerClicked { add { } remove { } }

        public void ShowBanner()
        {
        }

        public void HideBanner()
        {
        }
    }
}
