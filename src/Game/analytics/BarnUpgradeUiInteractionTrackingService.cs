/*
 * Translates barn popup actions into calls on the shared UiInteractionTrackingService, which does
 * the reporting. Showing, hiding and the two buttons that open and close the popup use one UI name
 * and differ only in the method called. The upgrade button has a name of its own and adds what was
 * bought and how.
 */
using Brindlewick.Saltmere.Buildings.Barns;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Analytics.Ui;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>Reports what the player does with a barn's upgrade popup: shown, hidden, its buttons and its upgrades.</summary>
public sealed class BarnUpgradeUiInteractionTrackingService : IBarnUpgradeUiInteractionTrackingService
{
    private readonly UiInteractionTrackingService _uiInteractionTrackingService;
    private readonly ReserveKindAnalyticsNamesData _reserveKindAnalyticsNamesData;

    public BarnUpgradeUiInteractionTrackingService(UiInteractionTrackingService uiInteractionTrackingService,
        ReserveKindAnalyticsNamesData reserveKindAnalyticsNamesData)
    {
        _uiInteractionTrackingService = uiInteractionTrackingService;
        _reserveKindAnalyticsNamesData = reserveKindAnalyticsNamesData;
    }

    /// <summary>Called only when the popup really turns visible.</summary>
    public void TrackBarnPopupShow() => _uiInteractionTrackingService.TrackPopupShow(SaltmereAnalytics.Parameters.Ui.BarnUpgrades);

    /// <summary>Called only when the popup really turns hidden.</summary>
    public void TrackBarnPopupHide() => _uiInteractionTrackingService.TrackPopupHide(SaltmereAnalytics.Parameters.Ui.BarnUpgrades);

    /// <summary>
    /// Records the press alone; the popup's appearance is reported separately by
    /// TrackBarnPopupShow, so one opening by button can give both.
    /// </summary>
    public void TrackBarnUpgradesShowButtonClick() =>
        _uiInteractionTrackingService.TrackShowButtonClick(SaltmereAnalytics.Parameters.Ui.BarnUpgrades);

    /// <summary>
    /// A close press goes out as a hide button click, the counterpart of the show button click
    /// above.
    /// </summary>
    public void TrackBarnUpgradesCloseButtonClick() =>
        _uiInteractionTrackingService.TrackHideButtonClick(SaltmereAnalytics.Parameters.Ui.BarnUpgrades);

    /// <summary>
    /// The reserve kind is sent under the ResourceKind parameter, with its name looked up in the
    /// names data instead of taken from the enum, whereas the purchase kind goes through EnumName.
    /// </summary>
    public void TrackBarnUpgradeButtonClick(ReserveKind reserveKind, BarnUpgradePurchaseKind purchaseKind) =>
        _uiInteractionTrackingService.TrackButtonClick(SaltmereAnalytics.Parameters.Ui.BarnUpgradesUpgrade, new Dictionary<string, object>
        {
            [SaltmereAnalytics.Parameters.ResourceKind] = _reserveKindAnalyticsNamesData.GetName(reserveKind),
            [SaltmereAnalytics.Parameters.Ui.BarnUpgradePurchaseKind] = SaltmereAnalyticsValues.EnumName(purchaseKind),
        });
}
