/*
 * Turns the application's pause, focus and quit streams into analytics events. Initialize makes
 * the subscriptions, and nothing is reported before it runs; Dispose ends them together. Pause and
 * focus events carry their new state in one shared buffer, while quit is sent without parameters.
 */
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.IO.Json;
using Brindlewick.Engine.Loop;
using Brindlewick.Utils.Analytics;
using R3;
using static Brindlewick.Saltmere.Analytics.SaltmereAnalytics;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>Reports the application's pause and focus notifications, and its quit once.</summary>
public sealed class AppStateTrackingService : IInitializable, IDisposable
{
    private readonly IAnalyticsService _analyticsService;
    private readonly EngineContext _engine;
    private readonly CompositeDisposable _disposable = new();
    /// <summary>
    /// Reused for both events, so each handler clears it first; otherwise the last event's fields,
    /// and a payload a decorator such as BasePayloadAnalyticsService wrote into it, would still be
    /// there.
    /// </summary>
    private readonly JsonObjectBuffer _parameters = new();

    public AppStateTrackingService(IAnalyticsService analyticsService, EngineContext engine)
    {
        _analyticsService = analyticsService;
        _engine = engine;
    }

    public void Initialize()
    {
        var application = _engine.Application;
        application.Paused
            .Subscribe(isPaused => _analyticsService.ReportEvent(Keys.ApplicationPaused, _parameters.Clear().Add(Parameters.IsPaused, isPaused)))
            .AddTo(_disposable);
        application.FocusChanged
            .Subscribe(isFocused => _analyticsService.ReportEvent(Keys.ApplicationFocused, _parameters.Clear().Add(Parameters.IsFocused, isFocused)))
            .AddTo(_disposable);
        // Take(1) completes the stream after the first quit, so a repeated notification reports
        // nothing.
        application.Quitting.Take(1)
            .Subscribe(_ => _analyticsService.ReportEvent(Keys.ApplicationQuit))
            .AddTo(_disposable);
    }

    public void Dispose() => _disposable.Dispose();
}
