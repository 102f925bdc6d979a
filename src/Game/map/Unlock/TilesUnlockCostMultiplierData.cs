using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>The one multiplier every cell's layout price is scaled by.</summary>
public sealed class TilesUnlockCostMultiplierData
{
    /// <summary>Price = layout cost × multiplier, to the nearest whole number (halves to even); 0 makes every cell free.</summary>
    [JsonProperty] private float _multiplier = 1f;

    [JsonConstructor]
    private TilesUnlockCostMultiplierData() { }

    public TilesUnlockCostMultiplierData(float multiplier) => _multiplier = multiplier;

    public float Multiplier => _multiplier;
}
