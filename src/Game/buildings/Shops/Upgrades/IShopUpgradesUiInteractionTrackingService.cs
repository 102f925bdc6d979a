namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>Where one shop's upgrade screen reports its showing, hiding and buttons.</summary>
public interface IShopUpgradesUiInteractionTrackingService
{
    void TrackUpgradeScreenShow();

    void TrackUpgradeScreenHide();

    void TrackScreenShowButtonClick();

    void TrackScreenHideButtonClick();

    /// <summary>Called before the upgrade is attempted, whether or not it can be paid.</summary>
    void TrackProductionDurationUpgradeButtonClick();

    /// <summary>Called before the upgrade is attempted, whether or not it can be paid.</summary>
    void TrackProductUpgradeButtonClick();
}
