/*
 * Maps the popup's actions onto the three events of the shared UI service. Visibility changes and
 * button presses are separate reports and neither triggers the other, so the caller makes both
 * calls when a press also opens or closes the popup.
 */
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.ProgressUi;

namespace Brindlewick.Saltmere.Gameplay.Analytics.Ui;

/// <summary>Reports the progress popup: shown and hidden, its show and close buttons, and its three tabs.</summary>
public sealed class ProgressPopupInteractionTrackingService : IProgressPopupInteractionTrackingService
{
    /// <summary>
    /// These names are sent as event values, so changing one splits its statistics from those
    /// already gathered.
    /// </summary>
    public const string OrdersTab = "Orders";
    public const string ShopsTab = "Shops";
    public const string TerritoryTab = "Territory";

    private readonly UiInteractionTrackingService _uiInteractionTrackingService;

    public ProgressPopupInteractionTrackingService(UiInteractionTrackingService uiInteractionTrackingService) =>
        _uiInteractionTrackingService = uiInteractionTrackingService;

    public void TrackPopupShow() => _uiInteractionTrackingService.TrackPopupShow(SaltmereAnalytics.Parameters.Ui.ProgressPopup);

    public void TrackPopupHide() => _uiInteractionTrackingService.TrackPopupHide(SaltmereAnalytics.Parameters.Ui.ProgressPopup);

    public void TrackShowButtonClick() => _uiInteractionTrackingService.TrackShowButtonClick(SaltmereAnalytics.Parameters.Ui.ProgressPopup);

    /// <summary>
    /// A press on close is sent as "ButtonClicked" with a placement ending in "_Hide", not as
    /// "PopupHidden".
    /// </summary>
    public void TrackPopupCloseButtonClick() => _uiInteractionTrackingService.TrackHideButtonClick(SaltmereAnalytics.Parameters.Ui.ProgressPopup);

    public void TrackOrdersTabButtonClick() => TrackTabButtonClick(OrdersTab);

    public void TrackShopsTabButtonClick() => TrackTabButtonClick(ShopsTab);

    public void TrackTerritoryTabButtonClick() => TrackTabButtonClick(TerritoryTab);

    /// <summary>
    /// The tabs share one placement and differ only in the tab-name extra.
    /// </summary>
    private void TrackTabButtonClick(string tabName) =>
        _uiInteractionTrackingService.TrackButtonClick(SaltmereAnalytics.Parameters.Ui.ProgressPopupTab,
            new Dictionary<string, object> { [SaltmereAnalytics.Parameters.Ui.ProgressPopupTabName] = tabName });
}
