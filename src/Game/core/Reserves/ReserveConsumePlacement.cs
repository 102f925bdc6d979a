namespace Brindlewick.Saltmere.Gameplay.Reserves;

/// <summary>Where a reserve consumption goes; the names are sent to analytics.</summary>
public enum ReserveConsumePlacement
{
    None = 0,
    TileUnlock = 1,
    CustomerSpawnerUpgrade = 2,
    ShopDroneUnlock = 3,
    MapZoneLocker = 4,
    BarnUpgrade = 5,
    Building = 6,
    ShopSourceReserve = 7,
    ShopUpgradeProductionDuration = 8,
    ShopUpgradeProduct = 9,
    ConversionPoint = 10,
    Order = 11,
    Happiness = 12,
}
