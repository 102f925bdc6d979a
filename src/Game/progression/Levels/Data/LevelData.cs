using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Levels.Data;

/// <summary>One level: its experience stages with their rewards, and its happiness stages, regeneration and grants.</summary>
public sealed class LevelData
{
    /// <summary>The level this entry describes.</summary>
    [JsonProperty] private LevelId? _id;
    /// <summary>Experience stages in order; entry i gives the amount at which stage i + 1 begins.</summary>
    [JsonProperty] private LevelStageData[] _stages = [];
    /// <summary>Happiness stages in order; entry i gives the amount at which happiness stage i + 1 begins.</summary>
    [JsonProperty] private LevelHappinessStageData[] _happinessStages = [];
    /// <summary>Happiness applied on a repeating interval of game time while the game runs.</summary>
    [JsonProperty] private LevelHappinessRegenerateData _onlineHappinessRegeneration = new();
    /// <summary>Happiness applied per whole interval the game was away.</summary>
    [JsonProperty] private LevelHappinessRegenerateData _offlineHappinessRegeneration = new();
    /// <summary>The fixed happiness grants.</summary>
    [JsonProperty] private LevelHappinessRewardsData _happinessRewards = new();

    [JsonConstructor]
    private LevelData() { }

    public LevelData(
        LevelId? id,
        LevelStageData[] stages,
        LevelHappinessStageData[] happinessStages,
        LevelHappinessRegenerateData? onlineHappinessRegeneration = null,
        LevelHappinessRegenerateData? offlineHappinessRegeneration = null,
        LevelHappinessRewardsData? happinessRewards = null)
    {
        _id = id;
        _stages = stages;
        _happinessStages = happinessStages;
        _onlineHappinessRegeneration = onlineHappinessRegeneration ?? new();
        _offlineHappinessRegeneration = offlineHappinessRegeneration ?? new();
        _happinessRewards = happinessRewards ?? new();
    }

    public LevelId? Id => _id;
    public IReadOnlyList<LevelStageData> Stages => _stages;
    public IReadOnlyList<LevelHappinessStageData> HappinessStages => _happinessStages;
    public LevelHappinessRegenerateData OnlineHappinessRegeneration => _onlineHappinessRegeneration;
    public LevelHappinessRegenerateData OfflineHappinessRegeneration => _offlineHappinessRegeneration;
    public LevelHappinessRewardsData HappinessRewards => _happinessRewards;

    /// <summary>The threshold of the last happiness stage, which the provider's own additions never pass; 0 without stages.</summary>
    public int GetMaxHappiness() => _happinessStages.Length == 0 ? 0 : _happinessStages[^1].Experience;
}
