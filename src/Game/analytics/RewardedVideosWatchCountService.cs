using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.Ads;
using Brindlewick.Saltmere.Ads.RewardedVideo;
using Brindlewick.Utils.Prefs;
using R3;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>
/// Counts the rewarded videos watched to their reward in a preference; videos closed early are not counted. The
/// count lives only in the preference store.
/// </summary>
public sealed class RewardedVideosWatchCountService : IInitializable, IDisposable
{
    public const string PrefsKey = "RewardedVideosWatchCount";

    private readonly IPrefsService _prefsService;
    private readonly IRewardedVideoService _rewardedVideoService;
    private readonly CompositeDisposable _disposable = new();

    public RewardedVideosWatchCountService(IPrefsService prefsService, IRewardedVideoService rewardedVideoService)
    {
        _prefsService = prefsService;
        _rewardedVideoService = rewardedVideoService;
    }

    public int GetWatchCount() => _prefsService.GetCount(PrefsKey);

    public void Initialize() =>
        _rewardedVideoService.OnDismissedAsObservable()
            .Where(dismissed => dismissed.ShowResult == RewardedVideoShowResult.Watched)
            .Subscribe(_ => _prefsService.AddToCount(PrefsKey, 1))
            .AddTo(_disposable);

    public void Dispose() => _disposable.Dispose();
}
