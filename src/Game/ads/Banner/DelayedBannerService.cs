using Brindlewick.Engine.Async;
using Brindlewick.Engine.Loop;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Ads.Banner;

/// <summary>
/// Holds the banner's first show back until 4 minutes of real time have passed in the first app session, or
/// 1 minute in later ones, counted from the start of the ads. Wishes made meanwhile are stored; the last one
/// applies when the wait ends.
/// </summary>
public sealed class DelayedBannerService : IBannerService, IDisposable
{
    public const float FirstSessionDelayMinutes = 4f;
    public const float NotFirstSessionDelayMinutes = 1f;

    private readonly CancellationTokenSource _disposeCts = new();
    private readonly IBannerService _bannerServiceImpl;
    private readonly AppSessionService _appSessionService;
    private readonly EngineContext _engine;
    private bool _isDelayPassed;
    private bool _shouldShowBanner = true;
    private bool _isDisposed;

    public DelayedBannerService(IBannerService bannerServiceImpl, AppSessionService appSessionService, EngineContext engine)
    {
        _bannerServiceImpl = bannerServiceImpl;
        _appSessionService = appSessionService;
        _engine = engine;
    }

    public event Action<BannerClickedEventArgs>? BannerClicked
    {
        add => _bannerServiceImpl.BannerClicked += value;
        remove => _bannerServiceImpl.BannerClicked -= value;
    }

    /// <summary>Waits out the delay on real time, once per frame, then applies the last wish; nobody awaits it.</summary>
    public async Task RunAsync()
    {
        var time = _engine.Time;
        var start = time.RealtimeAsDouble;
        var minutes = _appSessionService.GetSessionNumber() == 1 ? FirstSessionDelayMinutes : NotFirstSessionDelayMinutes;
        var delaySeconds = minutes * 60.0;
        while (time.RealtimeAsDouble - start < delaySeconds) await _engine.Frames.Yield(FrameTiming.Update, _disposeCts.Token);
        _isDelayPassed = true;
        if (_shouldShowBanner) _bannerServiceImpl.ShowBanner();
    }

    public void ShowBanner()
    {
        _shouldShowBanner = true;
        if (_isDelayPassed) _bannerServiceImpl.ShowBanner();
    }

    public void HideBanner()
    {
        _shouldShowBanner = false;
        if (_isDelayPassed) _bannerServiceImpl.HideBanner();
    }

    public void Dispose()
    {
        if (_isDisposed) return;
        _isDisposed = true;
        _disposeCts.Cancel();
        _disposeCts.Dispose();
    }
}
