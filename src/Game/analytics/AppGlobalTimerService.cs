using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Loop;
using Brindlewick.Utils.Prefs;
using R3;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>
/// Whole seconds of game time played since install. The played time is flushed to preferences when the app goes
/// to the background, loses focus or quits. Less than a whole second since the last flush is not flushed and counts
/// next time; at a flush, the fraction of a second beyond the whole seconds written is dropped.
/// </summary>
public sealed class AppGlobalTimerService : IInitializable, IDisposable
{
    public const string PrefsKey = "FlushedSecondsPassedGlobal";

    private readonly IPrefsService _prefsService;
    private readonly EngineContext _engine;
    private readonly CompositeDisposable _disposable = new();
    private float _flushGameTime;

    public AppGlobalTimerService(IPrefsService prefsService, EngineContext engine)
    {
        _prefsService = prefsService;
        _engine = engine;
        _flushGameTime = GameTime;
    }

    private float GameTime => _engine.Time.Time;

    public int GetSecondsPassedGlobal() => (int)Math.Min(int.MaxValue, (long)_prefsService.GetCount(PrefsKey) + UnflushedWholeSeconds(GameTime));

    public void Initialize()
    {
        var application = _engine.Application;
        application.Paused.Where(isPaused => isPaused).Subscribe(_ => Flush()).AddTo(_disposable);
        application.FocusChanged.Where(isFocused => !isFocused).Subscribe(_ => Flush()).AddTo(_disposable);
        application.Quitting.Subscribe(_ => Flush()).AddTo(_disposable);
    }

    public void Dispose() => _disposable.Dispose();

    private int UnflushedWholeSeconds(float now) => (int)MathF.Floor(now - _flushGameTime);

    private void Flush()
    {
        var now = GameTime;
        var seconds = UnflushedWholeSeconds(now);
        if (seconds < 1) return;
        _prefsService.AddToCount(PrefsKey, seconds);
        _flushGameTime = now;
    }
}
