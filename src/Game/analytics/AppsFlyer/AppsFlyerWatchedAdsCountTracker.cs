using System.Collections.Immutable;
using System.Globalization;
using Brindlewick.Engine.Loop;
using Brindlewick.Saltmere.Ads;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Sdk.Analytics;
using R3;

namespace Brindlewick.Saltmere.Services.AppsFlyerServices;

/// <summary>
/// Sends "ads_viewed_5", "_10", "_20" and "_30" to the attribution SDK in the run in which the number of ads
/// watched (dismissed interstitials plus watched rewarded videos) reaches each; a count already stored when the
/// tracker starts is not sent again. The count is polled every frame for the rest of the app's life.
/// </summary>
public sealed class AppsFlyerWatchedAdsCountTracker : IAdsStateTracker
{
    public static readonly ImmutableArray<int> TrackedCounts = [5, 10, 20, 30];

    private const string MilestoneEventFormat = "ads_viewed_{0}";

    private readonly CompositeDisposable _disposable = new();
    private readonly InterstitialsWatchCountService _interstitialsWatchCountService;
    private readonly RewardedVideosWatchCountService _rewardedVideosWatchCountService;
    private readonly IAttributionSdk _sdk;
    private readonly EngineContext _engine;

    public AppsFlyerWatchedAdsCountTracker(InterstitialsWatchCountService interstitialsWatchCountService,
        RewardedVideosWatchCountService rewardedVideosWatchCountService, IAttributionSdk sdk, EngineContext engine)
    {
        _interstitialsWatchCountService = interstitialsWatchCountService;
        _rewardedVideosWatchCountService = rewardedVideosWatchCountService;
        _sdk = sdk;
        _engine = engine;
    }

    public void Run()
    {
        // Only changes count, and the count found at the start is not one.
        var previous = GetAdsWatchCount();
        Observable.EveryUpdate(_engine.Clock.Update)
            .Subscribe(_ =>
            {
                var count = GetAdsWatchCount();
                if (count == previous) return;
                previous = count;
                if (TrackedCounts.Contains(count)) _sdk.SendEvent(string.Format(CultureInfo.InvariantCulture, MilestoneEventFormat, count));
            })
            .AddTo(_disposable);
    }

    public void Dispose() => _disposable.Dispose();

    private int GetAdsWatchCount() =>
        _interstitialsWatchCountService.GetWatchCount() + _rewardedVideosWatchCountService.GetWatchCount();
}
