namespace Brindlewick.Saltmere.Gameplay.Reserves;

/// <summary>
/// Where a reserve addition comes from. The integer values are written into save files with pending additions,
/// so they never change; the names are sent to analytics.
/// </summary>
public enum ReserveAddPlacement
{
    /// <summary>Never passed; a saved pending addition with this value is dropped at start-up.</summary>
    None = 0,
    BuildingShopEarn = 1,
    BarnEarn = 2,
    BuildingGenerator = 3,
    ChoppableEarn = 4,
    VacuumableEarn = 5,
    ConversionPointEarn = 6,
    LevelHappinessEarn = 7,
    CheatEarn = 8,
    QuestRewardEarn = 9,
    TileUnlock = 10,
    MapCollectableRewardEarn = 11,
    BoosterPiggyBank = 12,
    BoosterBank = 13,
    LevelStageReward = 14,
    LockedShopDroneRewardedVideo = 15,
    MapAreaShopEarn = 16,
    DroppableReserveEarn = 17,
    ConversionPointRewardedVideo = 18,
}
