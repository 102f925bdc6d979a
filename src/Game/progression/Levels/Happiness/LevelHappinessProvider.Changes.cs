using Brindlewick.Saltmere.Gameplay.Reserves;

namespace Brindlewick.Saltmere.Levels;

public sealed partial class LevelHappinessProvider
{
    /// <summary>Adds the happiness of one finished shop production.</summary>
    public void GiveCustomerConsumeHappiness() => AddHappiness(_data.HappinessRewards.CustomerConsume);

    /// <summary>Adds the happiness of a shop building unlocked during play.</summary>
    public void GiveShopUnlockHappiness() => AddHappiness(_data.HappinessRewards.ShopUnlock);

    /// <summary>Adds the happiness of a tile unlocked during play.</summary>
    public void GiveTileUnlockHappiness() => AddHappiness(_data.HappinessRewards.TileUnlock);

    /// <summary>Adds up to the maximum happiness, at once; nothing at or above it, nothing for a negative amount.</summary>
    public void AddHappiness(int amount)
    {
        var added = HappinessChange.ClampAddition(amount, _happinessProp.CurrentValue, _data.GetMaxHappiness());
        if (added > 0) _reservesService.AddReserveAmount(_happinessReserveKind, added, ReserveAddPlacement.LevelHappinessEarn);
    }

    /// <summary>Removes the whole amount, or nothing when the stock does not cover it.</summary>
    public void RemoveHappiness(int amount)
    {
        if (amount <= 0 || !_reservesService.CanConsumeReserveAmount(_happinessReserveKind, amount)) return;
        _reservesService.ConsumeReserveAmount(_happinessReserveKind, amount, ReserveConsumePlacement.Happiness);
    }

    public void AddOrRemoveHappiness(int amount)
    {
        if (amount < 0) RemoveHappiness(-amount);
        else if (amount > 0) AddHappiness(amount);
    }
}
