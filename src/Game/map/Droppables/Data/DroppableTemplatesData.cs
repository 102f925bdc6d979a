using Brindlewick.Saltmere.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Droppables.Data;

/// <summary>
/// The droppable pickups that groups name: each row is one template, either a reserve bundle (a reserve kind
/// and amount) or a booster (a booster type and duration), bought with a rewarded video.
/// </summary>
public sealed class DroppableTemplatesData
{
    [JsonProperty] private List<Template> _templates = [];

    [JsonConstructor]
    private DroppableTemplatesData() { }

    public DroppableTemplatesData(params Template[] templates) => _templates = [.. templates];

    public IReadOnlyList<Template> Templates => _templates;

    public Template? Find(string name) => _templates.FirstOrDefault(t => string.Equals(t.Name, name, StringComparison.Ordinal));

    /// <summary>One droppable template.</summary>
    public sealed class Template
    {
        /// <summary>The name groups' items use.</summary>
        [JsonProperty] private string _name = "";
        /// <summary>For a reserve bundle: the kind earned; none for a booster.</summary>
        [JsonProperty] private ReserveKind? _reserveKind;
        /// <summary>For a reserve bundle: the amount earned.</summary>
        [JsonProperty] private int _reserveAmount;
        /// <summary>For a booster: the booster requested.</summary>
        [JsonProperty] private BoosterType _boosterType;
        /// <summary>For a booster: its seconds of game time.</summary>
        [JsonProperty] private float _boosterDuration;
        /// <summary>The rewarded-video placement of the offer.</summary>
        [JsonProperty] private string _rewardedVideoPlacement = "";
        /// <summary>Seconds of game time before an unbought droppable vanishes.</summary>
        [JsonProperty] private float _lifeTime = 10f;

        [JsonConstructor]
        private Template() { }

        public Template(string name, ReserveKind? reserveKind, int reserveAmount, BoosterType boosterType, float boosterDuration,
            string rewardedVideoPlacement, float lifeTime = 10f)
        {
            _name = name;
            _reserveKind = reserveKind;
            _reserveAmount = reserveAmount;
            _boosterType = boosterType;
            _boosterDuration = boosterDuration;
            _rewardedVideoPlacement = rewardedVideoPlacement;
            _lifeTime = lifeTime;
        }

        public string Name => _name;
        public ReserveKind? ReserveKind => _reserveKind;
        public int ReserveAmount => _reserveAmount;
        public BoosterType BoosterType => _boosterType;
        public float BoosterDuration => _boosterDuration;
        public string RewardedVideoPlacement => _rewardedVideoPlacement;
        public float LifeTime => _lifeTime;
        public bool IsReserveBundle => _reserveKind is not null;
    }
}
