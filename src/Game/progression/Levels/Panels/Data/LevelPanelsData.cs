using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Levels.Panels.Data;

/// <summary>The level and happiness panels' designer data: texts, the bonus colours, the next-stage icons and the experience flight's pace.</summary>
public sealed class LevelPanelsData
{
    /// <summary>The experience text: the amount within the stage as {0}, the stage's upper threshold as {1}.</summary>
    [JsonProperty] private string _experienceFormat = "{0}/{1}";
    /// <summary>The happiness bonus colours, "#RRGGBB".</summary>
    [JsonProperty] private string _bonusPositiveColor = "#7BC950";
    [JsonProperty] private string _bonusNeutralColor = "#FFFFFF";
    [JsonProperty] private string _bonusNegativeColor = "#E0584B";
    /// <summary>What the happiness hint says.</summary>
    [JsonProperty] private string _happinessHint = "";
    /// <summary>Per stage, the icon of what it brings, shown while it is the next stage.</summary>
    [JsonProperty] private List<ItemIcon> _itemIcons = [];
    /// <summary>Seconds of game time between two experience particles.</summary>
    [JsonProperty] private float _xpParticlesInterval = 0.08f;

    public string ExperienceFormat => _experienceFormat;
    public string BonusPositiveColor => _bonusPositiveColor;
    public string BonusNeutralColor => _bonusNeutralColor;
    public string BonusNegativeColor => _bonusNegativeColor;
    public string HappinessHint => _happinessHint;
    public IReadOnlyList<ItemIcon> ItemIcons => _itemIcons;
    public float XpParticlesInterval => _xpParticlesInterval;

    /// <summary>A stage and the icon, by name, of what it brings.</summary>
    public sealed class ItemIcon
    {
        [JsonProperty] private int _stage;
        [JsonProperty] private string _icon = "";

        [JsonConstructor]
        private ItemIcon() { }

        public ItemIcon(int stage, string icon)
        {
            _stage = stage;
            _icon = icon;
        }

        public int Stage => _stage;
        public string Icon => _icon;
    }
}
