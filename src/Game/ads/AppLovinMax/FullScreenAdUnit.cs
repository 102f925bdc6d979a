using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Loop;
using Brindlewick.Sdk.Ads;
using Brindlewick.Utils.GameTime;
using R3;

namespace Brindlewick.Saltmere.Ads.AppLovinMax;

/// <summary>
/// The machinery both full-screen adapters share: one ad unit kept loaded (first load at SDK initialisation,
/// again after every show, retries after 2, 4 … 64 s of game time), the start checks against the shared count,
/// and the watch of one show, which holds the game pause from the accepted start until hidden or display failed.
/// A show that the SDK does not answer within <see cref="RevealTimeoutSeconds"/> of real time, or whose request
/// throws, counts as failed to display, so neither the pause nor the count can be held for good.
/// Unit ids are never written to the log.
/// </summary>
internal sealed class FullScreenAdUnit : IDisposable
{
    /// <summary>Real seconds a show may wait for displayed or display failed; the game is paused meanwhile.</summary>
    public const double RevealTimeoutSeconds = 10;

    private const int MaxRetryExponent = 6;

    private readonly CompositeDisposable _disposable = new();
    private readonly IFullScreenAdFormat _format;
    private readonly IRewardedAdFormat? _rewardedFormat;
    private readonly string _adUnitId;
    private readonly IGamePauseService _gamePause;
    private readonly object _pauseRetainer;
    private readonly AppLovinMaxInitializeService _initializeService;
    private readonly AppLovinMaxShowingFullScreenAdsCountState _showingFullScreenAdsCountState;
    private readonly TimeProvider _gameTime;
    private readonly TimeProvider _realTime;
    private readonly FullScreenAdLogNames _names;
    private Action<AdErrorInfo, int> _loadFailed = (_, _) => { };
    private int _loadAttempt;
    // One timer for every retry, armed again at each failure: a load failing again and again allocates nothing.
    private ITimer? _retry;

    public FullScreenAdUnit(IFullScreenAdFormat format, string adUnitId, IGamePauseService gamePause, object pauseRetainer,
        AppLovinMaxInitializeService initializeService, AppLovinMaxShowingFullScreenAdsCountState showingFullScreenAdsCountState,
        EngineContext engine, FullScreenAdLogNames names)
    {
        _format = format;
        _rewardedFormat = format as IRewardedAdFormat;
        _adUnitId = adUnitId;
        _gamePause = gamePause;
        _pauseRetainer = pauseRetainer;
        _initializeService = initializeService;
        _showingFullScreenAdsCountState = showingFullScreenAdsCountState;
        _gameTime = engine.Clock.Scaled;
        _realTime = engine.Clock.Realtime;
        _names = names;
    }

    public bool IsAvailable => _showingFullScreenAdsCountState.Count == 0 && _format.IsReady(_adUnitId);

    /// <summary>Starts loading once the SDK is ready, and reports every click of the format for the unit's lifetime.</summary>
    public void Run(Action<AdInfo> clicked, Action<AdErrorInfo, int> loadFailed)
    {
        _loadFailed = loadFailed;
        _initializeService.OnInitializedAsObservable().Subscribe(_ =>
        {
            Log.Info(_names.Initialize);
            _format.Loaded += OnLoaded;
            _format.LoadFailed += OnLoadFailed;
            Load();
        }).AddTo(_disposable);
        _initializeService.RunIfNeeded();
        _format.OnClicked().Subscribe(info =>
        {
            Log.Info($"{_names.Clicked} {info}");
            clicked(info);
        }).AddTo(_disposable);
    }

    /// <summary>The count is tested first, so the SDK is not asked while any full-screen ad is on screen.</summary>
    public FullScreenAdStartCheck Check() =>
        _showingFullScreenAdsCountState.Count >= 1 ? FullScreenAdStartCheck.AlreadyShowing
        : !_format.IsReady(_adUnitId) ? FullScreenAdStartCheck.NotReady
        : FullScreenAdStartCheck.Ready;

    /// <summary>Counts the accepted show as on screen; the show's end disposes the handle.</summary>
    public IDisposable CountShowing() => _showingFullScreenAdsCountState.Increment();

    public void Show(IDisposable countHandle, FullScreenAdShowReactions reactions)
    {
        var showFault = new Subject<string>();
        RunWatchLifecycle(countHandle, reactions, showFault).AddTo(_disposable);
        Log.Info(_names.Show);
        try
        {
            _format.Show(_adUnitId);
        }
        catch (Exception exception)
        {
            showFault.OnNext($"the show request threw {exception.GetType().Name}: {exception.Message}");
        }
    }

    public void Dispose()
    {
        _disposable.Dispose();
        _retry?.Dispose();
        _gamePause.ReleasePause(_pauseRetainer);
        _format.Loaded -= OnLoaded;
        _format.LoadFailed -= OnLoadFailed;
    }

    private IDisposable RunWatchLifecycle(IDisposable countHandle, FullScreenAdShowReactions reactions, Observable<string> showFault)
    {
        var watch = new CompositeDisposable();
        Log.Info("RunWatchLifecycle");
        _gamePause.RetainPause(_pauseRetainer);
        var reveal = Observable.Merge(
                _format.OnDisplayed().Select(AppLovinMaxAdRevealResult.Ok),
                _format.OnDisplayFailed().Select(failed => AppLovinMaxAdRevealResult.Fail(failed.Info, failed.Error)),
                // A fault of the request itself is reported on the next frame, like any answer of the SDK.
                showFault.SelectMany(fault => Observable.Timer(TimeSpan.Zero, _realTime).Select(_ => fault)).Select(Unanswered),
                Observable.Timer(TimeSpan.FromSeconds(RevealTimeoutSeconds), _realTime)
                    .Select(_ => Unanswered($"the SDK gave no answer within {RevealTimeoutSeconds} s")))
            .Take(1)
            .Do(result => Log.Info($"{(result.IsSuccess ? _names.Displayed : _names.DisplayFailed)} {result}"))
            .Publish();
        reveal.Where(result => result.IsSuccess).Subscribe(result => reactions.Revealed(result.AdInfo)).AddTo(watch);
        reveal.Where(result => !result.IsSuccess).Subscribe(result =>
        {
            EndShow(countHandle);
            reactions.RevealFailed(result.AdInfo, result.ErrorInfo!);
        }).AddTo(watch);
        reveal.Where(result => result.IsSuccess).SelectMany(_ => WatchDismissal()).Subscribe(dismissal =>
        {
            EndShow(countHandle);
            reactions.Dismissed(dismissal);
        }).AddTo(watch);
        // The SDK is listened to only once all three reactions are in place.
        reveal.Connect().AddTo(watch);
        return watch;
    }

    // Starts at the displayed callback: a click or reward counts only between displayed and the first hidden.
    private Observable<FullScreenAdDismissal> WatchDismissal() => Observable.Create<FullScreenAdDismissal>(observer =>
    {
        var isClicked = false;
        var isRewardReceived = false;
        var subscriptions = new CompositeDisposable();
        _format.OnClicked().Take(1).Subscribe(_ => isClicked = true).AddTo(subscriptions);
        _rewardedFormat?.OnRewardReceived().Take(1).Subscribe(info =>
        {
            Log.Info($"{_names.RewardReceived} {info}");
            isRewardReceived = true;
        }).AddTo(subscriptions);
        _format.OnHidden().Take(1).Subscribe(info =>
        {
            Log.Info($"{_names.Hidden} {info}");
            observer.OnNext(new FullScreenAdDismissal(info, isClicked, isRewardReceived));
            observer.OnCompleted();
        }).AddTo(subscriptions);
        return subscriptions;
    });

    // The show's end when the SDK cannot be relied on to answer it: failed to display, with a warning.
    private AppLovinMaxAdRevealResult Unanswered(string reason)
    {
        Log.Warning($"{_names.Show}: {reason}; the show counts as failed to display");
        var format = _rewardedFormat is null ? AdFormat.Interstitial : AdFormat.Rewarded;
        return AppLovinMaxAdRevealResult.Fail(new AdInfo(format, "", "", 0), new AdErrorInfo(AdErrorCodes.DisplayFailure, reason));
    }

    private void EndShow(IDisposable countHandle)
    {
        countHandle.Dispose();
        Load();
        _gamePause.ReleasePause(_pauseRetainer);
    }

    private void Load()
    {
        Log.Info(_names.Load);
        _format.Load(_adUnitId);
    }

    private void OnLoaded(string adUnitId, AdInfo adInfo)
    {
        if (Log.IsWritten(LogLevel.Info)) Log.Info($"{_names.Loaded}: {adInfo}");
        _loadAttempt = 0;
    }

    private void OnLoadFailed(string adUnitId, AdErrorInfo errorInfo)
    {
        if (Log.IsWritten(LogLevel.Info)) Log.Info($"{_names.LoadFailed}: {errorInfo}");
        var attempt = _loadAttempt++;
        // The retry is armed before listeners hear of the failure, so a failing listener cannot stop the retries.
        var wait = TimeSpan.FromSeconds(Math.Pow(2, Math.Min(MaxRetryExponent, _loadAttempt)));
        _retry ??= _gameTime.CreateTimer(static unit => ((FullScreenAdUnit)unit!).Load(), this, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        _retry.Change(wait, Timeout.InfiniteTimeSpan);
        _loadFailed(errorInfo, attempt);
    }
}
