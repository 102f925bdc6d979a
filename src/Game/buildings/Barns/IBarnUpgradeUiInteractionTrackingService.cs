using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Buildings.Barns;

/// <summary>Where a barn's upgrade popup reports what the player does with it.</summary>
public interface IBarnUpgradeUiInteractionTrackingService
{
    /// <summary>Called only when the popup really turns visible.</summary>
    void TrackBarnPopupShow();

    /// <summary>Called only when the popup really turns hidden.</summary>
    void TrackBarnPopupHide();

    void TrackBarnUpgradesShowButtonClick();

    void TrackBarnUpgradesCloseButtonClick();

    void TrackBarnUpgradeButtonClick(ReserveKind reserveKind, BarnUpgradePurchaseKind purchaseKind);
}
