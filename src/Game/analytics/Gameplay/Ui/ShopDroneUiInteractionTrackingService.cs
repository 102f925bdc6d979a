/*
 * Passes a press on the drone's reserves button to the shared UI service, which sends
 * "ButtonClicked" with this button's own placement, followed by the reserve kind and amount.
 */
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Drones;

namespace Brindlewick.Saltmere.Gameplay.Analytics.Ui;

/// <summary>Reports a locked shop drone's rewarded-reserves button, with the kind and the amount one video grants.</summary>
public sealed class ShopDroneUiInteractionTrackingService : IShopDroneUiInteractionTrackingService
{
    private readonly UiInteractionTrackingService _uiInteractionTrackingService;
    private readonly ReserveKindAnalyticsNamesData _reserveKindAnalyticsNamesData;

    public ShopDroneUiInteractionTrackingService(UiInteractionTrackingService uiInteractionTrackingService,
        ReserveKindAnalyticsNamesData reserveKindAnalyticsNamesData)
    {
        _uiInteractionTrackingService = uiInteractionTrackingService;
        _reserveKindAnalyticsNamesData = reserveKindAnalyticsNamesData;
    }

    /// <summary>
    /// The extras come from the same helper as the conversion point's button, so both carry the
    /// same keys and only the placement tells them apart. A change to that helper alters both
    /// events.
    /// </summary>
    public void TrackRewardedVideoReservesButtonClick(ReserveKind reserveKind, int amount) =>
        _uiInteractionTrackingService.TrackButtonClick(SaltmereAnalytics.Parameters.Ui.ShopDroneResources,
            ReserveAmountExtras.Of(_reserveKindAnalyticsNamesData, reserveKind, amount));
}
