using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Quests.Data;

/// <summary>One quest of a container template: its object's name, its definition and its switches.</summary>
public sealed class QuestTemplateData
{
    /// <summary>The quest object's name; its reward's income records carry it.</summary>
    [JsonProperty] private string _name = "Quest";
    /// <summary>Target, required amount, icon, description and reward.</summary>
    [JsonProperty] private QuestData _data = null!;
    /// <summary>The reward is given at once on completion; otherwise the player claims it on the quest panel.</summary>
    [JsonProperty] private bool _isRewardedAutomatically;
    /// <summary>The quest panel moves the camera to the target's tile.</summary>
    [JsonProperty] private bool _moveCamera = true;
    /// <summary>The quest panel shows an arrow over the target's tile.</summary>
    [JsonProperty] private bool _showIndicator = true;
    /// <summary>That arrow hides once the target's tile unlocks.</summary>
    [JsonProperty] private bool _hideIndicatorOnTargetMapTileUnlock;

    private QuestTemplateData() { }

    public QuestTemplateData(string name, QuestData data, bool isRewardedAutomatically = false)
    {
        _name = name;
        _data = data;
        _isRewardedAutomatically = isRewardedAutomatically;
    }

    public string Name => _name;
    public QuestData Data => _data;
    public bool IsRewardedAutomatically => _isRewardedAutomatically;
    public bool MoveCamera { get => _moveCamera; init => _moveCamera = value; }
    public bool ShowIndicator { get => _showIndicator; init => _showIndicator = value; }
    public bool HideIndicatorOnTargetMapTileUnlock { get => _hideIndicatorOnTargetMapTileUnlock; init => _hideIndicatorOnTargetMapTileUnlock = value; }
}
