using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Loop;
using Brindlewick.Saltmere.Ads.Interstitial;
using Brindlewick.Sdk.Ads;
using Brindlewick.Utils.GameTime;

namespace Brindlewick.Saltmere.Ads.AppLovinMax;

/// <summary>
/// The interstitials of one ad unit through the ad-mediation SDK. It keeps one ad loaded, refuses a start while
/// any full-screen ad is on screen, holds the game pause from an accepted start until the ad is dismissed or fails
/// to display, and reports each step through the events of <see cref="IInterstitialService"/>. Only the pacing
/// gate starts interstitials.
/// </summary>
public sealed class AppLovinMaxInterstitialService : IInterstitialService, IDisposable
{
    private static readonly FullScreenAdLogNames Names = FullScreenAdLogNames.Interstitial;

    private readonly FullScreenAdUnit _unit;

    public AppLovinMaxInterstitialService(string adUnitId, IGamePauseService gamePause, AppLovinMaxInitializeService initializeService,
        AppLovinMaxShowingFullScreenAdsCountState showingFullScreenAdsCountState, IAdMediationSdk sdk, EngineContext engine)
    {
        _unit = new FullScreenAdUnit(sdk.Interstitial, adUnitId, gamePause, this, initializeService, showingFullScreenAdsCountState,
            engine, Names);
    }

    public event Action<InterstitialStartRequestedEventArgs>? InterstitialStartRequested;
    public event Action<InterstitialHasRevealedEventArgs>? InterstitialHasRevealed;
    public event Action<InterstitialRevealFailedEventArgs>? InterstitialRevealFailed;
    public event Action<InterstitialClickedEventArgs>? InterstitialClicked;
    public event Action<InterstitialDismissedEventArgs>? InterstitialDismissed;
    public event Action<InterstitialLoadFailedEventArgs>? InterstitialLoadFailed;

    public bool IsAvailable => _unit.IsAvailable;

    /// <summary>Starts loading once the SDK is ready (and asks it to initialise); called once at launch.</summary>
    public void Run() => _unit.Run(OnClicked, OnLoadFailed);

    public InterstitialStartResult StartInterstitial(string placement)
    {
        if (string.IsNullOrEmpty(placement)) throw new ArgumentNullException(nameof(placement));
        var check = _unit.Check();
        if (check != FullScreenAdStartCheck.Ready)
        {
            var refused = new InterstitialStartRequestedEventArgs(this, placement, check == FullScreenAdStartCheck.AlreadyShowing
                ? InterstitialStartResult.FullScreenAdsIsAlreadyShowing
                : InterstitialStartResult.NotReady);
            Log.Info($"{Names.StartRequested} with fail: {refused}");
            InterstitialStartRequested?.Invoke(refused);
            return refused.Result;
        }
        var countHandle = _unit.CountShowing();
        var accepted = new InterstitialStartRequestedEventArgs(this, placement, InterstitialStartResult.Success);
        Log.Info($"{Names.StartRequested}: {accepted}");
        InterstitialStartRequested?.Invoke(accepted);
        _unit.Show(countHandle, new FullScreenAdShowReactions(
            info => Raise(Names.HasRevealed, new InterstitialHasRevealedEventArgs(this, placement).WithNetworkName(info.NetworkName),
                InterstitialHasRevealed),
            (info, error) => Raise(Names.RevealFailed, new InterstitialRevealFailedEventArgs(this, placement)
                .WithNetworkName(info.NetworkName).WithMessage(error.Message).WithErrorCode(error.Code), InterstitialRevealFailed),
            dismissal => Raise(Names.Dismissed, new InterstitialDismissedEventArgs(this, placement)
                .WithClickStatus(dismissal.IsClicked).WithNetworkName(dismissal.AdInfo.NetworkName), InterstitialDismissed)));
        return InterstitialStartResult.Success;
    }

    public void Dispose() => _unit.Dispose();

    private static void Raise<T>(string name, T value, Action<T>? handlers)
    {
        Log.Info($"{name}: {value}");
        handlers?.Invoke(value);
    }

    // The click's placement is the SDK's own: no placement is passed to the SDK's show.
    private void OnClicked(AdInfo info) =>
        InterstitialClicked?.Invoke(new InterstitialClickedEventArgs(this, info.Placement).WithNetworkName(info.NetworkName));

    private void OnLoadFailed(AdErrorInfo error, int attempt) =>
        InterstitialLoadFailed?.Invoke(new InterstitialLoadFailedEventArgs(this)
            .WithMessage(error.Message).WithErrorCode(error.Code).WithAttempt(attempt));
}
