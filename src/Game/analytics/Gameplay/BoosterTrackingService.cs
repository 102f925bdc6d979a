using Brindlewick.Saltmere.Boosters;
using Brindlewick.Saltmere.Data;
using Brindlewick.Utils.Analytics;
using static Brindlewick.Saltmere.Analytics.SaltmereAnalytics;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>Reports boosters that start; so far the reserve bundles bought from droppables ("BoosterStarted", "DroppableResource").</summary>
public sealed class BoosterTrackingService
{
    public const string DroppableResource = nameof(DroppableResource);

    private readonly IAnalyticsService _analyticsService;
    private readonly ReserveKindAnalyticsNamesData _reserveKindNames;

    public BoosterTrackingService(IAnalyticsService analyticsService, ReserveKindAnalyticsNamesData reserveKindNames)
    {
        _analyticsService = analyticsService;
        _reserveKindNames = reserveKindNames;
    }

    public void TrackDroppableReserveEarn(ReserveKind reserveKind, int amount, BoosterPurchaseKind purchaseKind) =>
        _analyticsService.ReportEvent(Keys.BoosterStarted, new Dictionary<string, object>
        {
            [Parameters.BoosterType] = DroppableResource,
            [Parameters.ResourceKind] = _reserveKindNames.GetName(reserveKind),
            [Parameters.Amount] = amount,
            [Parameters.BoosterPurchaseKind] = SaltmereAnalyticsValues.EnumName(purchaseKind),
        });
}
