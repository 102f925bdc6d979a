using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Quests.Data;

/// <summary>One container template of a quest source: its object's name and its quests in order.</summary>
public sealed class QuestContainerTemplateData
{
    /// <summary>The container object's name.</summary>
    [JsonProperty] private string _name = "QuestContainer";
    /// <summary>Its quests: one after another on the main chain, all at once on an order board.</summary>
    [JsonProperty] private List<QuestTemplateData> _quests = [];

    private QuestContainerTemplateData() { }

    public QuestContainerTemplateData(string name, params QuestTemplateData[] quests)
    {
        _name = name;
        _quests = [.. quests];
    }

    public string Name => _name;
    public IReadOnlyList<QuestTemplateData> Quests => _quests;
}
