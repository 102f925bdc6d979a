/*
 * Checks how the two watch counters turn ad events into numbers kept in the preferences. Scripted
 * ad services raise the events, the counters subscribed to them update the preferences, and Counts
 * reads both totals back. Each test gets its own temporary folder, so the counts start at zero.
 */
using Brindlewick.Engine.Prefs;
using Brindlewick.Saltmere.Ads.Interstitial;
using Brindlewick.Saltmere.Ads.RewardedVideo;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Prefs;
using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.Analytics;

public sealed class WatchCountTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ScriptedInterstitials _interstitials = new();
    private readonly ScriptedRewardedVideos _rewarded = new();
    private readonly SaltmerePrefsService _prefs;
    private readonly InterstitialsWatchCountService _interstitialCount;
    private readonly RewardedVideosWatchCountService _rewardedCount;

    public WatchCountTests()
    {
        // Both counters share this one store and are told apart by their keys.
        _prefs = new SaltmerePrefsService(new PreferencesStore(_folder.File("prefs.json")));
        _interstitialCount = new InterstitialsWatchCountService(_prefs, _interstitials);
        _rewardedCount = new RewardedVideosWatchCountService(_prefs, _rewarded);
        _interstitialCount.Initialize();
        _rewardedCount.Initialize();
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Every_dismissed_interstitial_and_every_watched_rewarded_video_counts_once()
    {
        Assert.Equal((0, 0), Counts());

        _interstitials.Show("a", clicked: true);
        _interstitials.Show("a", clicked: null);
        _rewarded.Show("r", RewardedVideoShowResult.Watched);
        _rewarded.Show("r", RewardedVideoShowResult.Canceled);

        // Both interstitials count, whether the click is known or not. Of the two rewarded videos
        // only the watched one does; the canceled one leaves the total at 1.
        Assert.Equal((2, 1), Counts());
        Assert.Equal(2, _prefs.GetInt(SaltmerePrefsKeys.InterstitialsWatchCount, 0));
        Assert.Equal(1, _prefs.GetInt(SaltmerePrefsKeys.RewardedVideosWatchCount, 0));
    }

    [Fact]
    public void Refused_starts_reveal_failures_and_load_failures_count_nothing()
    {
        _interstitials.NextResult = InterstitialStartResult.FullScreenAdsIsAlreadyShowing;
        _interstitials.StartInterstitial("a");
        _interstitials.NextResult = InterstitialStartResult.Success;
        // This start is accepted but never dismissed, so acceptance alone must not count either.
        _interstitials.StartInterstitial("a");
        _interstitials.FailReveal("a");
        _interstitials.FailLoad();
        _rewarded.NextResult = RewardedVideoStartResult.NotReady;
        _rewarded.StartRewardedVideo("r");
        _rewarded.FailReveal("r");

        Assert.Equal((0, 0), Counts());
    }

    [Fact]
    public void Disposal_stops_counting_and_after_a_data_pause_the_count_stays_at_what_the_store_holds()
    {
        _rewardedCount.Dispose();
        _rewarded.Show("r");
        Assert.Equal(0, _rewardedCount.GetWatchCount());

        _interstitials.Show("a");
        // The first show brought the count to 1. The show after the pause changes nothing in the
        // store, so the count read back is still 1 and not 2.
        _prefs.PauseData();
        _interstitials.Show("a");
        Assert.Equal(1, _interstitialCount.GetWatchCount());
    }

    private (int Interstitials, int Rewarded) Counts() => (_interstitialCount.GetWatchCount(), _rewardedCount.GetWatchCount());

    [Fact]
    public void Watch_counts_stop_at_their_maximum()
    {
        // Written after Initialize, yet the counters must go on from these values, so they cannot
        // rely on a number cached at start. Adding 1 to int.MaxValue unchecked would wrap to a
        // negative count.
        _prefs.SetInt(SaltmerePrefsKeys.InterstitialsWatchCount, int.MaxValue);
        _prefs.SetInt(SaltmerePrefsKeys.RewardedVideosWatchCount, int.MaxValue);

        _interstitials.Show("a", clicked: null);
        _rewarded.Show("r", RewardedVideoShowResult.Watched);

        Assert.Equal((int.MaxValue, int.MaxValue), Counts());
    }
}
