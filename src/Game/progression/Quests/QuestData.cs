using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Quests;

/// <summary>One quest as designers define it: what to achieve, how much, how it looks and what it pays.</summary>
public sealed class QuestData
{
    /// <summary>The achievement counted.</summary>
    [JsonProperty] private QuestTargetData _target;
    /// <summary>The amount required.</summary>
    [JsonProperty] private int _amount;
    /// <summary>The quest's picture on the running-quest panel and the order rows.</summary>
    [JsonProperty] private string _icon = "";
    /// <summary>The text of the running-quest panel.</summary>
    [JsonProperty] private string _description = "";
    /// <summary>What completing the quest pays.</summary>
    [JsonProperty] private QuestRewardData _reward;

    private QuestData()
    {
        _target = null!;
        _reward = null!;
    }

    public QuestData(QuestTargetData target, int amount, QuestRewardData reward, string icon = "", string description = "")
    {
        _target = target;
        _amount = amount;
        _reward = reward;
        _icon = icon;
        _description = description;
    }

    public QuestTargetData Target => _target;
    public int Amount => _amount;
    public string Icon => _icon;
    public string Description => _description;
    public QuestRewardData Reward => _reward;
}
