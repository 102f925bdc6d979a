/*
 * Maps booster popup and button actions to calls of the shared UI tracker, which gets an element
 * name and a dictionary of extras. Popup events use one element name, and the tracker method
 * called tells show, hide and close click apart. No state is kept between calls, so showing and
 * hiding are not paired or checked here.
 */
using Brindlewick.Saltmere.Boosters.Ui;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Analytics.Ui;
using static Brindlewick.Saltmere.Analytics.SaltmereAnalytics;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>Reports the booster popups and buttons, each event with the booster's type by member name.</summary>
public sealed class BoostersUiInteractionTrackingService : IBoostersUiInteractionTrackingService
{
    private readonly UiInteractionTrackingService _uiInteractionTrackingService;

    public BoostersUiInteractionTrackingService(UiInteractionTrackingService uiInteractionTrackingService) =>
        _uiInteractionTrackingService = uiInteractionTrackingService;

    public void TrackPopupShow(BoosterType boosterType) =>
        _uiInteractionTrackingService.TrackPopupShow(Parameters.Ui.BoosterPopup, TypeExtras(boosterType));

    public void TrackPopupHide(BoosterType boosterType) =>
        _uiInteractionTrackingService.TrackPopupHide(Parameters.Ui.BoosterPopup, TypeExtras(boosterType));

    /// <summary>
    /// Reports the click alone; the popup's disappearance is a separate event that needs its own
    /// TrackPopupHide call.
    /// </summary>
    public void TrackPopupCloseButtonClick(BoosterType boosterType) =>
        _uiInteractionTrackingService.TrackHideButtonClick(Parameters.Ui.BoosterPopup, TypeExtras(boosterType));

    /// <summary>
    /// Builds its own extras because the purchase kind goes along with the type, which TypeExtras
    /// does not cover.
    /// </summary>
    public void TrackPopupPurchaseButtonClick(BoosterType boosterType, BoosterPurchaseKind purchaseKind) =>
        _uiInteractionTrackingService.TrackButtonClick(Parameters.Ui.BoosterPopupPurchase, new Dictionary<string, object>
        {
            [Parameters.BoosterType] = SaltmereAnalyticsValues.EnumName(boosterType),
            [Parameters.BoosterPurchaseKind] = SaltmereAnalyticsValues.EnumName(purchaseKind),
        });

    /// <summary>Offered for a booster's countdown button; no screen reports it yet.</summary>
    public void TrackCountdownButtonClick(BoosterType boosterType) =>
        _uiInteractionTrackingService.TrackButtonClick(Parameters.Ui.BoosterCountdownButton, TypeExtras(boosterType));

    /// <summary>
    /// Makes a new dictionary on every call, so extras handed over for one event are not changed by
    /// a later one.
    /// </summary>
    private static Dictionary<string, object> TypeExtras(BoosterType boosterType) =>
        new() { [Parameters.BoosterType] = SaltmereAnalyticsValues.EnumName(boosterType) };
}
