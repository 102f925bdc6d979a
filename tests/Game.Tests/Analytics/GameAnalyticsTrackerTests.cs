/*
 * Checks how the two ad state trackers turn ad service events into analytics ad events. Raise
 * translates a readable step name into calls on the scripted interstitial or rewarded service, the
 * tracker listening to that service reacts, and the recording SDK keeps the resulting lines.
 * Trackers send only between Run and Dispose, so a test calls Run before it raises a step whose
 * events it expects.
 */
using Brindlewick.Saltmere.Ads.Interstitial;
using Brindlewick.Saltmere.Ads.RewardedVideo;
using Brindlewick.Saltmere.Services.GameAnalyticsServices;

namespace Brindlewick.Saltmere.Tests.Analytics;

public sealed class GameAnalyticsTrackerTests
{
    /// <summary>
    /// Used for rewarded videos as well; the trackers pass the placement through as given, so one
    /// name serves both kinds.
    /// </summary>
    private const string Placement = "ad_interstitial_inactivity";

    private readonly RecordedGameAnalytics _sdk = new();
    private readonly ScriptedInterstitials _interstitials = new();
    private readonly ScriptedRewardedVideos _rewarded = new();
    private readonly GameAnalyticsInterstitialStateTracker _interstitialTracker;
    private readonly GameAnalyticsRewardedVideoStateTracker _rewardedTracker;

    public GameAnalyticsTrackerTests()
    {
        // The network name is handed in as text and comes back unchanged in each expected line.
        _interstitialTracker = new GameAnalyticsInterstitialStateTracker(_interstitials, "applovin", _sdk);
        _rewardedTracker = new GameAnalyticsRewardedVideoStateTracker(_rewarded, "applovin", _sdk);
    }

    /// <summary>
    /// Pairs a step name with the lines it must produce, in order. A refusal because another ad is
    /// showing sends nothing, while one for an ad that is not ready counts as a failed show. For a
    /// watched rewarded video the click and the reward come before the show line.
    /// </summary>
    public static TheoryData<string, string[]> Cases => new()
    {
        { "interstitial refused, not ready", ["FailedShow Interstitial applovin ad_interstitial_inactivity"] },
        { "interstitial refused, another ad shows", [] },
        { "interstitial started, then failed to display", ["FailedShow Interstitial applovin ad_interstitial_inactivity"] },
        { "interstitial shown and clicked", ["Show Interstitial applovin ad_interstitial_inactivity", "Clicked Interstitial applovin ad_interstitial_inactivity"] },
        { "interstitial shown, click unknown", ["Show Interstitial applovin ad_interstitial_inactivity"] },
        { "rewarded refused, not ready", ["FailedShow RewardedVideo applovin ad_interstitial_inactivity"] },
        { "rewarded refused, another ad shows", [] },
        { "rewarded started, then failed to display", ["FailedShow RewardedVideo applovin ad_interstitial_inactivity"] },
        {
            "rewarded clicked and watched",
            ["Clicked RewardedVideo applovin ad_interstitial_inactivity", "RewardReceived RewardedVideo applovin ad_interstitial_inactivity",
                "Show RewardedVideo applovin ad_interstitial_inactivity"]
        },
        { "rewarded closed early without a click", ["Show RewardedVideo applovin ad_interstitial_inactivity"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_ad_step_sends_its_ad_events_in_order(string step, string[] expected)
    {
        // Both trackers run in each case, so an event sent by the wrong one would also show up in
        // the list.
        _interstitialTracker.Run();
        _rewardedTracker.Run();

        Raise(step);

        Assert.Equal(expected, _sdk.AdEvents);
    }

    [Fact]
    public void Nothing_is_sent_before_run_or_after_disposal()
    {
        // Raised before Run, so a tracker that subscribed in its constructor would be caught here.
        Raise("interstitial shown and clicked");
        Raise("rewarded clicked and watched");
        _interstitialTracker.Run();
        _rewardedTracker.Run();
        _interstitialTracker.Dispose();
        _rewardedTracker.Dispose();
        // The same steps after disposal catch a subscription that was left in place.
        Raise("interstitial shown and clicked");
        Raise("rewarded clicked and watched");

        Assert.Empty(_sdk.AdEvents);
    }

    /// <summary>
    /// The names here must match those in Cases letter for letter; one that is missing throws
    /// instead of passing as a step without events.
    /// </summary>
    private void Raise(string step)
    {
        switch (step)
        {
            case "interstitial refused, not ready": Refuse(InterstitialStartResult.NotReady); break;
            case "interstitial refused, another ad shows": Refuse(InterstitialStartResult.FullScreenAdsIsAlreadyShowing); break;
            case "interstitial started, then failed to display":
                // The start has to succeed first, so that the failure comes from the reveal and
                // not from a refusal. Exactly one failed show is expected, which means the
                // successful start itself sends nothing.
                _interstitials.NextResult = InterstitialStartResult.Success;
                _interstitials.StartInterstitial(Placement);
                _interstitials.FailReveal(Placement);
                break;
            case "interstitial shown and clicked": _interstitials.Show(Placement, clicked: true); break;
            // A null click means it is not known whether the ad was clicked, and no click line may
            // be sent for it.
            case "interstitial shown, click unknown": _interstitials.Show(Placement, clicked: null); break;
            case "rewarded refused, not ready": Refuse(RewardedVideoStartResult.NotReady); break;
            case "rewarded refused, another ad shows": Refuse(RewardedVideoStartResult.FullScreenAdsIsAlreadyShowing); break;
            case "rewarded started, then failed to display":
                _rewarded.NextResult = RewardedVideoStartResult.Success;
                _rewarded.StartRewardedVideo(Placement);
                _rewarded.FailReveal(Placement);
                break;
            case "rewarded clicked and watched": _rewarded.Show(Placement, RewardedVideoShowResult.Watched, clicked: true); break;
            // Closed before the end, so the show is still reported but no reward line is.
            case "rewarded closed early without a click": _rewarded.Show(Placement, RewardedVideoShowResult.Canceled, clicked: null); break;
            default: throw new ArgumentOutOfRangeException(nameof(step), step, null);
        }
    }

    private void Refuse(InterstitialStartResult result)
    {
        // The scripted service returns this result from the next start, so it must be set before
        // the call.
        _interstitials.NextResult = result;
        _interstitials.StartInterstitial(Placement);
    }

    private void Refuse(RewardedVideoStartResult result)
    {
        _rewarded.NextResult = result;
        _rewarded.StartRewardedVideo(Placement);
    }
}
