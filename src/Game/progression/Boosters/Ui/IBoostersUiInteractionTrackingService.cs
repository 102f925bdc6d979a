using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Boosters.Ui;

/// <summary>Where the booster popups and buttons report what the player does with them.</summary>
public interface IBoostersUiInteractionTrackingService
{
    void TrackPopupShow(BoosterType boosterType);

    void TrackPopupHide(BoosterType boosterType);

    void TrackPopupCloseButtonClick(BoosterType boosterType);

    void TrackPopupPurchaseButtonClick(BoosterType boosterType, BoosterPurchaseKind purchaseKind);

    void TrackCountdownButtonClick(BoosterType boosterType);
}
