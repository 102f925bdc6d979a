/*
 * Adapts a shared full-screen ad unit to the rewarded-video interface, turning the unit's
 * callbacks into typed events. Run must come first, as it hands the unit the click and
 * load-failure handlers. StartRewardedVideo then checks the unit, announces the request whether
 * accepted or refused, and passes the unit three reactions that report the reveal, the failure to
 * display or the dismissal. The unit owns loading and showing; this class keeps no state of its
 * own about the current video.
 */
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Loop;
using Brindlewick.Saltmere.Ads.RewardedVideo;
using Brindlewick.Sdk.Ads;
using Brindlewick.Utils.GameTime;

namespace Brindlewick.Saltmere.Ads.AppLovinMax;

/// <summary>
/// The rewarded videos of one ad unit through the ad-mediation SDK, built like the interstitial adapter (loading,
/// retries, the shared one-ad count, the pause while on screen). A video counts as Watched only when the SDK
/// reported its reward between displayed and hidden. Features start videos through
/// <see cref="RewardedVideoServiceExtension.TryShowRewardedVideoAsync(IRewardedVideoService, string, CancellationToken)"/>.
/// </summary>
public sealed class AppLovinMaxRewardedVideoService : IRewardedVideoService, IDisposable
{
    private static readonly FullScreenAdLogNames Names = FullScreenAdLogNames.RewardedVideo;

    private readonly FullScreenAdUnit _unit;

    public AppLovinMaxRewardedVideoService(string adUnitId, IGamePauseService gamePause, AppLovinMaxInitializeService initializeService,
        AppLovinMaxShowingFullScreenAdsCountState showingFullScreenAdsCountState, IAdMediationSdk sdk, EngineContext engine)
    {
        _unit = new FullScreenAdUnit(sdk.Rewarded, adUnitId, gamePause, this, initializeService, showingFullScreenAdsCountState,
            engine, Names);
    }

    public event Action<RewardedVideoStartRequestedEventArgs>? RewardedVideoStartRequested;
    public event Action<RewardedVideoHasRevealedEventArgs>? RewardedVideoHasRevealed;
    public event Action<RewardedVideoRevealFailedEventArgs>? RewardedVideoRevealFailed;
    public event Action<RewardedVideoClickedEventArgs>? RewardedVideoClicked;
    public event Action<RewardedVideoDismissedEventArgs>? RewardedVideoDismissed;
    public event Action<RewardedVideoLoadFailedEventArgs>? RewardedVideoLoadFailed;

    /// <summary>
    /// Asks the unit on each read, so the answer can change between this and a start;
    /// StartRewardedVideo makes its own check.
    /// </summary>
    public bool IsAvailable => _unit.IsAvailable;

    /// <summary>Starts loading once the SDK is ready (and asks it to initialise); called once at launch.</summary>
    public void Run() => _unit.Run(OnClicked, OnLoadFailed);

    public RewardedVideoStartResult StartRewardedVideo(string placement)
    {
        // An empty placement throws the same exception as null, before any check, count or event.
        if (string.IsNullOrEmpty(placement)) throw new ArgumentNullException(nameof(placement));
        var check = _unit.Check();
        if (check != FullScreenAdStartCheck.Ready)
        {
            // Any check other than AlreadyShowing becomes NotReady. Subscribers hear of refusals
            // through the same event as accepted starts, so they must read the result before
            // assuming a video follows.
            var refused = new RewardedVideoStartRequestedEventArgs(this, placement, check == FullScreenAdStartCheck.AlreadyShowing
                ? RewardedVideoStartResult.FullScreenAdsIsAlreadyShowing
                : RewardedVideoStartResult.NotReady);
            Log.Info($"{Names.StartRequested} with fail: {refused}");
            RewardedVideoStartRequested?.Invoke(refused);
            return refused.Result;
        }
        // The count is taken before the accepted event goes out, so subscribers run with this
        // video already counted. The handle then passes to Show; this method does not release it.
        var countHandle = _unit.CountShowing();
        var accepted = new RewardedVideoStartRequestedEventArgs(this, placement, RewardedVideoStartResult.Success);
        Log.Info($"{Names.StartRequested}: {accepted}");
        RewardedVideoStartRequested?.Invoke(accepted);
        // The lambdas capture the placement, so every report of this show carries the one given at
        // the start. A dismissal without a reward is reported as Canceled even if the video was
        // clicked, and a failed display raises only RewardedVideoRevealFailed, with no show
        // result.
        _unit.Show(countHandle, new FullScreenAdShowReactions(
            info => Raise(Names.HasRevealed, new RewardedVideoHasRevealedEventArgs(this, placement).WithNetworkName(info.NetworkName),
                RewardedVideoHasRevealed),
            (info, error) => Raise(Names.RevealFailed, new RewardedVideoRevealFailedEventArgs(this, placement)
                .WithNetworkName(info.NetworkName).WithMessage(error.Message).WithErrorCode(error.Code), RewardedVideoRevealFailed),
            dismissal => Raise(Names.Dismissed, new RewardedVideoDismissedEventArgs(this, placement, dismissal.IsRewardReceived
                    ? RewardedVideoShowResult.Watched
                    : RewardedVideoShowResult.Canceled)
                .WithClickStatus(dismissal.IsClicked).WithNetworkName(dismissal.AdInfo.NetworkName), RewardedVideoDismissed)));
        // Success means the start was accepted, not that the video appeared; a display failure is
        // reported through RewardedVideoRevealFailed.
        return RewardedVideoStartResult.Success;
    }

    public void Dispose() => _unit.Dispose();

    /// <summary>
    /// The reactions read the event when they run, not when the show starts, so subscribers added
    /// in between are called too. With none, handlers is null and just the log line is written.
    /// </summary>
    private static void Raise<T>(string name, T value, Action<T>? handlers)
    {
        Log.Info($"{name}: {value}");
        handlers?.Invoke(value);
    }

    // The click's placement is the SDK's own: no placement is passed to the SDK's show.
    private void OnClicked(AdInfo info) =>
        RewardedVideoClicked?.Invoke(new RewardedVideoClickedEventArgs(this, info.Placement).WithNetworkName(info.NetworkName));

    /// <summary>
    /// Passes on the unit's attempt number with the error, and writes no log line here, unlike the
    /// show events that go through Raise.
    /// </summary>
    private void OnLoadFailed(AdErrorInfo error, int attempt) =>
        RewardedVideoLoadFailed?.Invoke(new RewardedVideoLoadFailedEventArgs(this)
            .WithMessage(error.Message).WithErrorCode(error.Code).WithAttempt(attempt));
}
