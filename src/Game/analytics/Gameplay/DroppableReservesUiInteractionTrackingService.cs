/*
 * Forwards a click to the shared UI tracker together with the bundle's reserve kind and amount,
 * keeping nothing between calls.
 */
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Droppables;
using Brindlewick.Saltmere.Gameplay.Analytics.Ui;
using static Brindlewick.Saltmere.Analytics.SaltmereAnalytics;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>Reports clicks of a droppable reserve bundle's rewarded button ("ButtonClicked", "DroppableResourcesButton").</summary>
public sealed class DroppableReservesUiInteractionTrackingService : IDroppableReservesUiInteractionTrackingService
{
    private readonly UiInteractionTrackingService _uiInteractionTrackingService;
    private readonly ReserveKindAnalyticsNamesData _reserveKindAnalyticsNamesData;

    public DroppableReservesUiInteractionTrackingService(UiInteractionTrackingService uiInteractionTrackingService,
        ReserveKindAnalyticsNamesData reserveKindAnalyticsNamesData)
    {
        _uiInteractionTrackingService = uiInteractionTrackingService;
        _reserveKindAnalyticsNamesData = reserveKindAnalyticsNamesData;
    }

    /// <summary>
    /// Covers the click only and says nothing of whether the reserves were granted; those are
    /// reported through BoosterTrackingService.TrackDroppableReserveEarn. The names data is passed
    /// along so that the extras can be built from the kind and the amount.
    /// </summary>
    public void TrackRewardedVideoButtonClick(ReserveKind reserveKind, int amount) =>
        _uiInteractionTrackingService.TrackButtonClick(Parameters.Ui.DroppableResourcesButton,
            ReserveAmountExtras.Of(_reserveKindAnalyticsNamesData, reserveKind, amount));
}
