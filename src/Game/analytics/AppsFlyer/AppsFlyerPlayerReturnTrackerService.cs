using Brindlewick.Engine.Loop;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Prefs;
using Brindlewick.Sdk.Analytics;
using R3;

namespace Brindlewick.Saltmere.Services.AppsFlyerServices;

/// <summary>
/// Once a whole day has passed since install, stores the days passed and sends "ret_1" to the attribution SDK,
/// once. It starts ticking when it is made; the project scope binds it but nothing asks for it, so it is never
/// made in the game.
/// </summary>
public sealed class AppsFlyerPlayerReturnTrackerService
{
    private const float WholeDaysToTrack = 1.0f;
    private const string ReturnEvent = "ret_1";

    private readonly CompositeDisposable _disposable = new();
    private readonly AppInstallDateTimeService _appInstallDateTimeService;
    private readonly SaltmerePrefsService _prefsService;
    private readonly IAttributionSdk _sdk;
    private readonly EngineContext _engine;
    private readonly TimeProvider _wallClock;

    public AppsFlyerPlayerReturnTrackerService(AppInstallDateTimeService appInstallDateTimeService, SaltmerePrefsService prefsService,
        IAttributionSdk sdk, EngineContext engine, TimeProvider wallClock)
    {
        _appInstallDateTimeService = appInstallDateTimeService;
        _prefsService = prefsService;
        _sdk = sdk;
        _engine = engine;
        _wallClock = wallClock;
        Run();
    }

    public void Dispose() => _disposable.Dispose();

    private void Run()
    {
        var install = _appInstallDateTimeService.GetAppInstallUtcDateTime();
        if (Tick(install)) return;
        Observable.EveryUpdate(_engine.Clock.Update)
            .Subscribe(_ =>
            {
                if (Tick(install)) _disposable.Dispose();
            })
            .AddTo(_disposable);
    }

    // True once the return is tracked (in this run or an earlier one): ticking ends.
    private bool Tick(DateTime install)
    {
        if (_prefsService.GetFloat(SaltmerePrefsKeys.LatestTrackedReturnDay, -1f) >= WholeDaysToTrack) return true;
        var days = (float)(_wallClock.GetUtcNow().UtcDateTime - install).TotalDays;
        if (days < WholeDaysToTrack) return false;
        _prefsService.SetFloat(SaltmerePrefsKeys.LatestTrackedReturnDay, days);
        _sdk.SendEvent(ReturnEvent);
        return true;
    }
}
