using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Ads.Banner;
using Brindlewick.Sdk.Ads;
using R3;

namespace Brindlewick.Saltmere.Ads.AppLovinMax;

/// <summary>
/// The one banner, at the bottom centre on a transparent background. It is created when the SDK is ready; a show
/// or hide wished before then is remembered and applied at creation.
/// </summary>
public sealed class AppLovinMaxBannerService : IBannerService, IDisposable
{
    private const string OnInitializedName = "OnInitialized";
    private const string ShowFrom = "Show from ";

    private readonly CompositeDisposable _disposable = new();
    private readonly string _adUnitId;
    private readonly AppLovinMaxInitializeService _initializeService;
    private readonly IBannerAdFormat _banner;
    private bool _shouldShowBanner;

    public AppLovinMaxBannerService(string adUnitId, AppLovinMaxInitializeService initializeService, IAdMediationSdk sdk)
    {
        _adUnitId = adUnitId;
        _initializeService = initializeService;
        _banner = sdk.Banner;
    }

    public event Action<BannerClickedEventArgs>? BannerClicked;

    /// <summary>Asks the SDK to initialise and creates the banner once it is ready; called once at launch.</summary>
    public void Run()
    {
        _initializeService.RunIfNeeded();
        _initializeService.OnInitializedAsObservable().Subscribe(_ =>
        {
            Log.Info(OnInitializedName);
            _banner.Create(_adUnitId, BannerPosition.BottomCenter);
            _banner.SetBackgroundColor(_adUnitId, Color.Clear);
            if (_shouldShowBanner) ShowNow(ShowFrom + OnInitializedName);
        }).AddTo(_disposable);
        _banner.OnClicked().Subscribe(info =>
        {
            Log.Info($"OnBannerAdClickedEvent {info}");
            BannerClicked?.Invoke(new BannerClickedEventArgs(this).WithNetworkName(info.NetworkName));
        }).AddTo(_disposable);
    }

    public void ShowBanner()
    {
        Log.Info(nameof(ShowBanner));
        _shouldShowBanner = true;
        if (IsNotInitialized(nameof(ShowBanner))) return;
        ShowNow(ShowFrom + nameof(ShowBanner));
    }

    public void HideBanner()
    {
        Log.Info(nameof(HideBanner));
        _shouldShowBanner = false;
        if (IsNotInitialized(nameof(HideBanner))) return;
        Log.Info("Hide from " + nameof(HideBanner));
        _banner.Hide(_adUnitId);
    }

    public void Dispose() => _disposable.Dispose();

    private bool IsNotInitialized(string caller)
    {
        if (_initializeService.IsInitialized) return false;
        Log.Info("Not initialized at " + caller);
        return true;
    }

    // The line names the caller in a text made with the program: the first show comes in a frame of play.
    private void ShowNow(string logLine)
    {
        Log.Info(logLine);
        _banner.Show(_adUnitId);
    }
}
