/*
 * Keeps a saved level that rises by one per call and mirrors it to a reactive view once somebody
 * has asked for one.
 */
using System.Runtime.Serialization;
using Brindlewick.Saltmere.Persistence.Json;
using Newtonsoft.Json;
using R3;

namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>The upgrade level of a customer spawner.</summary>
public sealed class CustomerGeneratorSpawnerModel : ModelBase
{
    [JsonProperty("Level")]
    private int _level;

    private LazyReactiveProperty<int> _levelProp;

    [JsonIgnore]
    public int Level => _level;

    public ReadOnlyReactiveProperty<int> GetLevelProp() => _levelProp.Get(_level);

    public void IncreaseLevel()
    {
        // Field and view change in one step: level 2 becomes 3 and 3 is pushed.
        _levelProp.Push(++_level);
        MarkChanged();
    }

    /// <summary>
    /// Sets the field without a push; a view first requested later starts from the guarded level.
    /// </summary>
    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) =>
        _level = SavedValueGuard.NotNegative(_level, "CustomerGeneratorSpawnerModel.Level");

    private protected override void WriteMembers(SaveJsonWriter writer)
    {
        writer.Name("Level");
        writer.Value(_level);
    }
}
