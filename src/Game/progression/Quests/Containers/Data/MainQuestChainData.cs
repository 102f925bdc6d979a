using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Quests.Data;

/// <summary>The main quest chain: its source id and its containers in the order the player meets them.</summary>
public sealed class MainQuestChainData
{
    /// <summary>The chain's id; keys its record in the quests file.</summary>
    [JsonProperty] private QuestSourceId? _sourceId;
    /// <summary>Each new container's quests are tried for instant completion (a target tile already unlocked …).</summary>
    [JsonProperty] private bool _shouldTryCompleteQuestInstantOnCreate = true;
    /// <summary>The containers, in order.</summary>
    [JsonProperty] private List<QuestContainerTemplateData> _containers = [];

    private MainQuestChainData() { }

    public MainQuestChainData(QuestSourceId sourceId, bool shouldTryCompleteQuestInstantOnCreate, params QuestContainerTemplateData[] containers)
    {
        _sourceId = sourceId;
        _shouldTryCompleteQuestInstantOnCreate = shouldTryCompleteQuestInstantOnCreate;
        _containers = [.. containers];
    }

    public QuestSourceId? SourceId => _sourceId;
    public bool ShouldTryCompleteQuestInstantOnCreate => _shouldTryCompleteQuestInstantOnCreate;
    public IReadOnlyList<QuestContainerTemplateData> Containers => _containers;
}
