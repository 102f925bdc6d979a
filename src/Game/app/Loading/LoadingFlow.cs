using Brindlewick.Engine.Async;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Scenes;
using Brindlewick.Saltmere.Ads;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.App;

namespace Brindlewick.Saltmere.Loading;

/// <summary>
/// The loading scene's script: reports the app start, gives it half a second of game time, starts the ads, then
/// loads the gameplay scene and feeds its progress to the bar every frame. The gameplay scene's build runs during
/// the half second, so the load after it has little left to do.
/// </summary>
public sealed class LoadingFlow : Component
{
    /// <summary>Seconds of scaled time between the app-start report and the ads' start.</summary>
    public const float AdsStartupDelaySeconds = 0.5f;

    private AppStartedTrackingService? _appStartedTrackingService;
    private AdsStartup? _adsStartup;
    private SceneLoadOperation? _loading;

    [field: SerializeField] public LoadingProgressBar? LoadingProgressBar { get; set; }

    public void Construct(AppStartedTrackingService appStartedTrackingService, AdsStartup adsStartup)
    {
        _appStartedTrackingService = appStartedTrackingService;
        _adsStartup = adsStartup;
    }

    protected override void Awake() => LoadingProgressBar!.Initialize();

    protected override void Start() => RunAsync(DestroyCancellationToken).Forget();

    protected override void Update()
    {
        if (_loading is not null) LoadingProgressBar!.SetProgress(_loading.Progress);
    }

    private async Task RunAsync(CancellationToken cancellationToken)
    {
        _appStartedTrackingService!.Track();
        // The gameplay scene is built during the wait, out of sight and asleep; it is loaded, and takes over, only
        // once the ads have started, as if its build began then.
        _ = Context.Scenes.PrepareScene(SaltmereScenes.Gameplay);
        await Frames.Delay(AdsStartupDelaySeconds, TimeKind.Scaled, cancellationToken);
        _adsStartup!.Init();
        _loading = Context.Scenes.LoadSceneAsync(SaltmereScenes.Gameplay);
    }
}
