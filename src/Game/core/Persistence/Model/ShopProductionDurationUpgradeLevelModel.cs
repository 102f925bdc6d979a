using System.Runtime.Serialization;
using Brindlewick.Saltmere.Persistence.Json;
using Newtonsoft.Json;
using R3;

namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>A shop's production-duration upgrade level.</summary>
public sealed class ShopProductionDurationUpgradeLevelModel : ModelBase
{
    /// <summary>The highest level a shop's upgrades reach; a saved level above it is clamped on load.</summary>
    public const int MaxLevel = 5;

    [JsonProperty("Level")]
    private int _level;

    private LazyReactiveProperty<int> _levelProp;

    [JsonIgnore]
    public int Level => _level;

    public ReadOnlyReactiveProperty<int> GetLevelProp() => _levelProp.Get(_level);

    public void IncrementLevel()
    {
        _levelProp.Push(++_level);
        MarkChanged();
    }

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) =>
        _level = SavedValueGuard.Level(_level, MaxLevel,
            "ShopProductionDurationUpgradeLevelModel.Level");

    private protected override void WriteMembers(SaveJsonWriter writer)
    {
        writer.Name("Level");
        writer.Value(_level);
    }
}
