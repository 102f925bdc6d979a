using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Loop;
using Brindlewick.Saltmere.Prefs;
using Brindlewick.Utils.Prefs;
using R3;

namespace Brindlewick.Saltmere.Utils;

/// <summary>
/// Numbers the sessions of the app: every launch starts one, and so does every return from at least ten minutes
/// of wall-clock time in the background. A session's seconds are game time (scaled, standing still at time
/// scale 0); a session started by a return counts from the moment the app went to the background.
/// </summary>
public sealed partial class AppSessionService : IInitializable, IDisposable
{
    private static readonly TimeSpan NewSessionAbsence = TimeSpan.FromMinutes(10.0);

    private readonly IPrefsService _prefsService;
    private readonly EngineContext _engine;
    private readonly TimeProvider _wallClock;
    private readonly CompositeDisposable _disposable = new();
    private SessionDef? _activeSessionDef;
    private (float GameTime, DateTimeOffset WallClock)? _backgroundedAt;

    public AppSessionService(IPrefsService prefsService, EngineContext engine, TimeProvider wallClock)
    {
        _prefsService = prefsService;
        _engine = engine;
        _wallClock = wallClock;
    }

    private float GameTime => _engine.Time.Time;

    public int GetSessionNumber() => GetOrStartSession().Number;

    public int GetSecondsPassedSession() => (int)MathF.Floor(GameTime - GetOrStartSession().StartGameTime);

    public void Initialize()
    {
        GetOrStartSession();
        _engine.Application.Paused.Subscribe(OnApplicationPause).AddTo(_disposable);
    }

    public void Dispose() => _disposable.Dispose();

    private SessionDef GetOrStartSession() => _activeSessionDef ?? StartNewSession(GameTime);

    private SessionDef StartNewSession(float startGameTime)
    {
        var number = _prefsService.AddToCount(SaltmerePrefsKeys.AppSessionsCount, 1);
        var session = new SessionDef(number, startGameTime);
        _activeSessionDef = session;
        return session;
    }

    // Waits for "paused", then for "resumed"; repeated notices of the state already waited past are ignored.
    private void OnApplicationPause(bool isPaused)
    {
        if (isPaused)
        {
            _backgroundedAt ??= (GameTime, _wallClock.GetUtcNow());
            return;
        }
        if (_backgroundedAt is not { } left) return;
        _backgroundedAt = null;
        // A clock turned back while away gives a negative absence, which starts nothing.
        if (_wallClock.GetUtcNow() - left.WallClock >= NewSessionAbsence) StartNewSession(left.GameTime);
    }
}
