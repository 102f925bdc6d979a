namespace Brindlewick.Saltmere.Ads.RewardedVideo;

/// <summary>
/// A rewarded-video service without an SDK: every start answers a fixed result, and with Success the video is
/// revealed and dismissed as watched within the start call. It takes any placement, holds no pause and keeps no
/// one-ad-at-a-time rule.
/// </summary>
public sealed class StubRewardedVideoService : IRewardedVideoService
{
    private readonly RewardedVideoStartResult _startResult;
    private bool _isStartInProgress;

    public StubRewardedVideoService(RewardedVideoStartResult startResult) => _startResult = startResult;

    public event Action<RewardedVideoStartRequestedEventArgs>? RewardedVideoStartRequested;
    public event Action<RewardedVideoHasRevealedEventArgs>? RewardedVideoHasRevealed;
    // Never raised: nothing is clicked, fails or loads here.
    public event Action<RewardedVideoRevealFailedEventArgs>? RewardedVideoRevealFailed { add { } remove { } }
    // Never raised: nothing is clicked, fails or loads here.
    public event Action<RewardedVideoClickedEventArgs>? RewardedVideoClicked { add { } remove { } }
    public event Action<RewardedVideoDismissedEventArgs>? RewardedVideoDismissed;
    // Never raised: nothing is clicked, fails or loads here.
    public event Action<RewardedVideoLoadFailedEventArgs>? RewardedVideoLoadFailed { add { } remove { } }

    public bool IsAvailable => !_isStartInProgress && _startResult == RewardedVideoStartResult.Success;

    public RewardedVideoStartResult StartRewardedVideo(string placement)
    {
        _isStartInProgress = true;
        try
        {
            RewardedVideoStartRequested?.Invoke(new RewardedVideoStartRequestedEventArgs(this, placement, _startResult));
            if (_startResult == RewardedVideoStartResult.Success)
            {
                RewardedVideoHasRevealed?.Invoke(new RewardedVideoHasRevealedEventArgs(this, placement));
                RewardedVideoDismissed?.Invoke(new RewardedVideoDismissedEventArgs(this, placement, RewardedVideoShowResult.Watched));
            }
        }
        finally
        {
            _isStartInProgress = false;
        }
        return _startResult;
    }
}
