using Brindlewick.Utils.Analytics;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>
/// Reports "GameplayLoaded" the first time a gameplay scene is built in this process; it lives in the project
/// scope so a later gameplay scene reports nothing.
/// </summary>
public sealed class GameplayLoadedTrackingService
{
    private readonly IAnalyticsService _analyticsService;
    private bool _isTrackedAlready;

    public GameplayLoadedTrackingService(IAnalyticsService analyticsService) => _analyticsService = analyticsService;

    public void TrackIfNeeded()
    {
        if (_isTrackedAlready) return;
        _isTrackedAlready = true;
        _analyticsService.ReportEvent(SaltmereAnalytics.Keys.GameplayLoaded);
    }
}
