using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Levels.Data;

/// <summary>A happiness change per interval; a negative amount makes happiness decay.</summary>
public sealed class LevelHappinessRegenerateData
{
    /// <summary>Seconds per interval; above 0.</summary>
    [JsonProperty] private float _interval = 60f;
    /// <summary>Happiness per interval, negative to decay.</summary>
    [JsonProperty] private int _amount;

    [JsonConstructor]
    public LevelHappinessRegenerateData() { }

    public LevelHappinessRegenerateData(float interval, int amount)
    {
        _interval = interval;
        _amount = amount;
    }

    public float Interval => _interval;
    public int Amount => _amount;
}
