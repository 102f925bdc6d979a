using Brindlewick.Saltmere.Data;
using Brindlewick.Utils.Analytics;
using static Brindlewick.Saltmere.Analytics.SaltmereAnalytics;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>Reports clicks of a droppable reserve bundle's buy button ("ButtonClicked", "DroppableResourcesButton").</summary>
public sealed class DroppableReservesUiInteractionTrackingService
{
    private readonly IAnalyticsService _analyticsService;
    private readonly ReserveKindAnalyticsNamesData _reserveKindNames;

    public DroppableReservesUiInteractionTrackingService(IAnalyticsService analyticsService, ReserveKindAnalyticsNamesData reserveKindNames)
    {
        _analyticsService = analyticsService;
        _reserveKindNames = reserveKindNames;
    }

    public void TrackRewardedVideoButtonClick(ReserveKind reserveKind, int amount) =>
        _analyticsService.ReportEvent(Keys.Ui.ButtonClicked, new Dictionary<string, object>
        {
            [Parameters.Placement] = Parameters.Ui.DroppableResourcesButton,
            [Parameters.ResourceKind] = _reserveKindNames.GetName(reserveKind),
            [Parameters.Amount] = amount,
        });
}
