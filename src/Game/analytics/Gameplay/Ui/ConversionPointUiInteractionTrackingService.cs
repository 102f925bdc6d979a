/*
 * Turns a press into one "ButtonClicked" event: the reserve kind and amount become two extras, and
 * the shared UI service puts the placement in front of them and sends the message.
 */
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Buildings.ConversionPoints;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Gameplay.Analytics.Ui;

/// <summary>Reports a conversion point's rewarded-reserves button, with the kind and the amount one video grants.</summary>
public sealed class ConversionPointUiInteractionTrackingService : IConversionPointUiInteractionTrackingService
{
    private readonly UiInteractionTrackingService _uiInteractionTrackingService;
    private readonly ReserveKindAnalyticsNamesData _reserveKindAnalyticsNamesData;

    public ConversionPointUiInteractionTrackingService(UiInteractionTrackingService uiInteractionTrackingService,
        ReserveKindAnalyticsNamesData reserveKindAnalyticsNamesData)
    {
        _uiInteractionTrackingService = uiInteractionTrackingService;
        _reserveKindAnalyticsNamesData = reserveKindAnalyticsNamesData;
    }

    /// <summary>
    /// The kind's analytics name is looked up on each call, while the amount goes out exactly as
    /// given: 50 is sent as 50, and zero or a negative number is not filtered out.
    /// </summary>
    public void TrackRewardedVideoReservesButtonClick(ReserveKind reserveKind, int amount) =>
        _uiInteractionTrackingService.TrackButtonClick(SaltmereAnalytics.Parameters.Ui.ConversionPointResource,
            ReserveAmountExtras.Of(_reserveKindAnalyticsNamesData, reserveKind, amount));
}
