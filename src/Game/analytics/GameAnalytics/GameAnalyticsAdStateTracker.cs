using Brindlewick.Saltmere.Ads;
using Brindlewick.Sdk.Analytics;
using R3;

namespace Brindlewick.Saltmere.Services.GameAnalyticsServices;

/// <summary>
/// What the game-analytics ad trackers of both full-screen ad types share: every event is sent for one ad type
/// under the ad SDK's name, and a start refused as not ready or a reveal failure is a failed show. Each ad type
/// says itself which events count as shown, clicked or rewarded.
/// </summary>
public abstract class GameAnalyticsAdStateTracker : IAdsStateTracker
{
    private readonly CompositeDisposable _disposable = new();
    private readonly GameAnalyticsAdType _adType;
    private readonly string _adSdkName;
    private readonly IGameAnalyticsSdk _sdk;

    protected GameAnalyticsAdStateTracker(GameAnalyticsAdType adType, string adSdkName, IGameAnalyticsSdk sdk)
    {
        _adType = adType;
        _adSdkName = adSdkName;
        _sdk = sdk;
    }

    public void Run()
    {
        Observable.Merge(NotReadyStartPlacements(), RevealFailurePlacements())
            .Subscribe(placement => Send(GameAnalyticsAdAction.FailedShow, placement))
            .AddTo(_disposable);
        TrackShows().AddTo(_disposable);
    }

    public void Dispose() => _disposable.Dispose();

    /// <summary>The placement of every start the service refused as not ready.</summary>
    protected abstract Observable<string> NotReadyStartPlacements();

    /// <summary>The placement of every started ad that could not be put on screen.</summary>
    protected abstract Observable<string> RevealFailurePlacements();

    /// <summary>Subscribes to the events of an ad that reached the screen; the subscription ends with the tracker.</summary>
    protected abstract IDisposable TrackShows();

    protected void Send(GameAnalyticsAdAction action, string placement) => _sdk.NewAdEvent(action, _adType, _adSdkName, placement);
}
