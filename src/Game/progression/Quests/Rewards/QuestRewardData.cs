using System.Numerics;
using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Quests;

/// <summary>A reward asset: its picture, its amount, and how it is paid.</summary>
[ContentVariants]
public abstract class QuestRewardData : IQuestRewardData
{
    /// <summary>The reward picture on the quest complete panel and the order rows.</summary>
    [JsonProperty] private string _icon = "";
    /// <summary>How much the reward pays; at least 0.</summary>
    [JsonProperty] private int _amount;

    protected QuestRewardData() { }

    protected QuestRewardData(int amount, string icon = "")
    {
        _amount = amount;
        _icon = icon;
    }

    public string Icon => _icon;

    public virtual int Amount => _amount;

    public abstract void Give(Scope container, Vector3 position, ReserveAddPlacement placement, string? placementExtra = null);
}
