using Brindlewick.Saltmere.Boosters;
using Brindlewick.Utils.Analytics;
using static Brindlewick.Saltmere.Analytics.SaltmereAnalytics;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>Reports clicks of booster buy buttons ("ButtonClicked", "BoosterPopupPurchase").</summary>
public sealed class BoostersUiInteractionTrackingService
{
    private readonly IAnalyticsService _analyticsService;

    public BoostersUiInteractionTrackingService(IAnalyticsService analyticsService) => _analyticsService = analyticsService;

    public void TrackPopupPurchaseButtonClick(BoosterType boosterType, BoosterPurchaseKind purchaseKind) =>
        _analyticsService.ReportEvent(Keys.Ui.ButtonClicked, new Dictionary<string, object>
        {
            [Parameters.Placement] = Parameters.Ui.BoosterPopupPurchase,
            [Parameters.BoosterType] = SaltmereAnalyticsValues.EnumName(boosterType),
            [Parameters.BoosterPurchaseKind] = SaltmereAnalyticsValues.EnumName(purchaseKind),
        });
}
