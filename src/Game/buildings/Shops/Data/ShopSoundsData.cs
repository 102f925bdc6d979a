using Brindlewick.Saltmere.Sounds.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Buildings.Shops.Data;

/// <summary>The sounds every shop makes; a sound left out keeps that moment silent.</summary>
public sealed class ShopSoundsData
{
    /// <summary>The chime of a customer's coins landing at the counter.</summary>
    [JsonProperty] private SoundId? _earnSound;
    /// <summary>A portion of stock going into the shop.</summary>
    [JsonProperty] private SoundId? _consumptionSound;
    /// <summary>The end of the upgrades' unlock, once the shop's drone has come.</summary>
    [JsonProperty] private SoundId? _unlockSound;

    [JsonConstructor]
    private ShopSoundsData() { }

    public ShopSoundsData(SoundId? earnSound, SoundId? consumptionSound, SoundId? unlockSound)
    {
        _earnSound = earnSound;
        _consumptionSound = consumptionSound;
        _unlockSound = unlockSound;
    }

    public SoundId? EarnSound => _earnSound;
    public SoundId? ConsumptionSound => _consumptionSound;
    public SoundId? UnlockSound => _unlockSound;
}
