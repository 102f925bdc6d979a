using Brindlewick.Utils.Analytics;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>Reports "AppStarted"; the loading flow calls it first thing, before the ads start.</summary>
public sealed class AppStartedTrackingService
{
    private readonly IAnalyticsService _analyticsService;

    public AppStartedTrackingService(IAnalyticsService analyticsService) => _analyticsService = analyticsService;

    public void Track() => _analyticsService.ReportEvent(SaltmereAnalytics.Keys.AppStarted);
}
