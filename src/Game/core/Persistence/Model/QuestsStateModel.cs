using System.Runtime.Serialization;
using Brindlewick.Saltmere.Persistence.Json;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>The state of a parallel quest source: one entry per quest, grown on demand.</summary>
public sealed class QuestsStateModel : ModelBase
{
    [JsonProperty("QuestsContainerIndex")]
    private int _questsContainerIndex;

    [JsonProperty("Quests")]
    private List<QuestStateModel> _quests = new();

    // Entries a reset let go of, handed out again as fresh ones: an order board resets its record at every turn.
    private readonly List<QuestStateModel> _spareEntries = [];

    [JsonIgnore]
    public int QuestsContainerIndex { get => _questsContainerIndex; set { _questsContainerIndex = value; MarkChanged(); } }

    [JsonIgnore]
    public IReadOnlyList<QuestStateModel> Quests => _quests;

    /// <summary>The entry at <paramref name="index"/>, appending new Running entries until it exists.</summary>
    public QuestStateModel GetQuestStateModel(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        while (_quests.Count <= index)
        {
            var entry = TakeSpareEntry() ?? new QuestStateModel();
            if (Changes is { } changes) entry.TrackChanges(changes);
            _quests.Add(entry);
            MarkChanged();
        }
        return _quests[index];
    }

    private protected override void TrackPartChanges(SaveChangeFlag changes)
    {
        foreach (var entry in _quests) entry.TrackChanges(changes);
    }

    public void Reset()
    {
        _questsContainerIndex = 0;
        _spareEntries.AddRange(_quests);
        _quests.Clear();
        MarkChanged();
    }

    /// <summary>Makes spare entries and room until <paramref name="count"/> entries are had without making any.</summary>
    public void ReserveEntries(int count)
    {
        _quests.Capacity = Math.Max(_quests.Capacity, count);
        _spareEntries.Capacity = Math.Max(_spareEntries.Capacity, count);
        while (_quests.Count + _spareEntries.Count < count) _spareEntries.Add(new QuestStateModel());
    }

    private QuestStateModel? TakeSpareEntry()
    {
        if (_spareEntries.Count == 0) return null;
        var entry = _spareEntries[^1];
        _spareEntries.RemoveAt(_spareEntries.Count - 1);
        entry.Reset();
        return entry;
    }

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context)
    {
        _questsContainerIndex = SavedValueGuard.NotNegative(_questsContainerIndex, "QuestsStateModel.QuestsContainerIndex");
        _quests ??= new();
        // Entries are addressed by position, so an absent one becomes a fresh entry instead of shifting the rest.
        for (var i = 0; i < _quests.Count; i++) _quests[i] ??= new QuestStateModel();
    }

    private protected override void WriteMembers(SaveJsonWriter writer)
    {
        writer.Name("QuestsContainerIndex");
        writer.Value(_questsContainerIndex);
        writer.Name("Quests");
        writer.StartArray();
        for (var i = 0; i < _quests.Count; i++) _quests[i].WriteTo(writer);
        writer.EndArray();
    }
}
