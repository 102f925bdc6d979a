using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Levels.Data;

/// <summary>One experience stage entry: the amount at which its stage begins, and what reaching the next stage pays.</summary>
public sealed class LevelStageData
{
    /// <summary>Experience at which the stage of this entry begins.</summary>
    [JsonProperty] private int _experience;
    /// <summary>Reserves paid when the stage this entry ends is reached.</summary>
    [JsonProperty] private LevelStageReserveReward[]? _rewards;

    [JsonConstructor]
    private LevelStageData() { }

    public LevelStageData(int experience, params LevelStageReserveReward[] rewards)
    {
        _experience = experience;
        _rewards = rewards;
    }

    public int Experience => _experience;

    public IReadOnlyList<LevelStageReserveReward> Rewards => _rewards ?? [];
}
