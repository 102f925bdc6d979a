using Brindlewick.Saltmere.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Buildings.Barns.Data;

/// <summary>The barn's settings: its drones' kinds, the per-level tables, the upgrade offer and the first-visit message.</summary>
public sealed class BarnData
{
    /// <summary>One entry per drone spawn zone of the barn, in the barn's kind order.</summary>
    [JsonProperty] private List<DroneData> _drones = new();
    /// <summary>Capacity of a stock by its level.</summary>
    [JsonProperty] private int[] _capacityPerLevel = [];
    /// <summary>Price of the next upgrade by the current level; its length − 1 is the highest level.</summary>
    [JsonProperty] private int[] _upgradePricePerLevel = [];
    /// <summary>The reserve paid for upgrades.</summary>
    [JsonProperty] private ReserveKind? _upgradesCurrency;
    /// <summary>Whether free upgrades are offered.</summary>
    [JsonProperty] private bool _rewardedEnabled;
    /// <summary>Seconds between free upgrades.</summary>
    [JsonProperty] private float _rewardedCooldown = 60f;
    /// <summary>The first-visit tutorial text.</summary>
    [JsonProperty] private string _tutorialMessage = "";
    /// <summary>Seconds the tutorial message holds the popup back.</summary>
    [JsonProperty] private float _tutorialHideDelay = 3f;

    public List<DroneData> Drones { get => _drones; init => _drones = value; }
    public int[] CapacityPerLevel { get => _capacityPerLevel; init => _capacityPerLevel = value; }
    public int[] UpgradePricePerLevel { get => _upgradePricePerLevel; init => _upgradePricePerLevel = value; }
    public ReserveKind? UpgradesCurrency { get => _upgradesCurrency; init => _upgradesCurrency = value; }
    public bool RewardedEnabled { get => _rewardedEnabled; init => _rewardedEnabled = value; }
    public float RewardedCooldown { get => _rewardedCooldown; init => _rewardedCooldown = value; }
    public string TutorialMessage { get => _tutorialMessage; init => _tutorialMessage = value; }
    public float TutorialHideDelay { get => _tutorialHideDelay; init => _tutorialHideDelay = value; }
}
