/*
 * Keeps a saved counter that play raises one at a time, with a reactive view built on demand. Each
 * increase updates the field, then the view, then marks the record changed.
 */
using System.Runtime.Serialization;
using Brindlewick.Saltmere.Persistence.Json;
using Newtonsoft.Json;
using R3;

namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>How many times a booster was activated.</summary>
public sealed class BoosterModel : ModelBase
{
    [JsonProperty("ActivationsCount")]
    private int _activationsCount;

    private LazyReactiveProperty<int> _activationsCountProp;

    [JsonIgnore]
    public int ActivationsCount => _activationsCount;

    public ReadOnlyReactiveProperty<int> GetActivationsCountProp() => _activationsCountProp.Get(_activationsCount);

    public void IncreaseActivationsCount()
    {
        // The increment comes first, so going from 4 to 5 pushes 5; without a requested view the
        // push does nothing.
        _activationsCountProp.Push(++_activationsCount);
        MarkChanged();
    }

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) =>
        _activationsCount = SavedValueGuard.NotNegative(_activationsCount, "BoosterModel.ActivationsCount");

    private protected override void WriteMembers(SaveJsonWriter writer)
    {
        writer.Name("ActivationsCount");
        writer.Value(_activationsCount);
    }
}
