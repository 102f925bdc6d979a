namespace Brindlewick.Saltmere.Analytics;

/// <summary>Where shops and customer spawners report an upgrade the player bought.</summary>
public interface IBuildingUpgradesTrackingService
{
    void TrackShopProductLevelUpgrade(BuildingUpgradeTrackingUnit unit);

    void TrackShopProductionDurationUpgrade(BuildingUpgradeTrackingUnit unit);

    void TrackCustomerSpawnerUpgrade(BuildingUpgradeTrackingUnit unit);
}
