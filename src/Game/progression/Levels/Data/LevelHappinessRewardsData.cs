using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Levels.Data;

/// <summary>The fixed happiness grants for a finished production, a shop unlocked in play and a tile unlocked in play.</summary>
public sealed class LevelHappinessRewardsData
{
    /// <summary>Happiness per finished shop production.</summary>
    [JsonProperty] private int _customerConsume;
    /// <summary>Happiness per shop building unlocked during play.</summary>
    [JsonProperty] private int _shopUnlock;
    /// <summary>Happiness per tile unlocked during play.</summary>
    [JsonProperty] private int _tileUnlock;

    [JsonConstructor]
    public LevelHappinessRewardsData() { }

    public LevelHappinessRewardsData(int customerConsume, int shopUnlock, int tileUnlock)
    {
        _customerConsume = customerConsume;
        _shopUnlock = shopUnlock;
        _tileUnlock = tileUnlock;
    }

    public int CustomerConsume => _customerConsume;
    public int ShopUnlock => _shopUnlock;
    public int TileUnlock => _tileUnlock;
}
