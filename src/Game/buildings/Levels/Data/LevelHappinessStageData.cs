using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Levels.Data;

/// <summary>One happiness stage entry: where the stage begins, what it multiplies shop income by, and its HUD icon.</summary>
public sealed class LevelHappinessStageData
{
    /// <summary>Happiness at which this stage begins.</summary>
    [JsonProperty] private int _experience;
    /// <summary>Income multiplier of this stage; above 0.</summary>
    [JsonProperty] private float _multiplier = 1f;
    /// <summary>The stage's HUD icon.</summary>
    [JsonProperty] private string _icon = "";

    [JsonConstructor]
    private LevelHappinessStageData() { }

    public LevelHappinessStageData(int experience, float multiplier, string icon = "")
    {
        _experience = experience;
        _multiplier = multiplier;
        _icon = icon;
    }

    public int Experience => _experience;
    public float Multiplier => _multiplier;
    public string Icon => _icon;
}
