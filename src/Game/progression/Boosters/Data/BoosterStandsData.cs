using Brindlewick.Saltmere.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Boosters.Data;

/// <summary>The booster stands on the map: where each stands, what it offers, its cooldown and the stage that opens it.</summary>
public sealed class BoosterStandsData
{
    [JsonProperty] private List<Stand> _stands = [];

    [JsonConstructor]
    private BoosterStandsData() { }

    public BoosterStandsData(params Stand[] stands) => _stands = [.. stands];

    public IReadOnlyList<Stand> Stands => _stands;

    /// <summary>One stand.</summary>
    public sealed class Stand
    {
        /// <summary>The booster it offers; its row must have a purchase popup.</summary>
        [JsonProperty] private BoosterType _boosterType;
        /// <summary>The map cell it stands on.</summary>
        [JsonProperty] private int _cellX;
        [JsonProperty] private int _cellY;
        /// <summary>World units from the cell's centre.</summary>
        [JsonProperty] private float _offsetX;
        [JsonProperty] private float _offsetZ;
        /// <summary>Seconds of game time between offers, counted from the scene start; 0: none.</summary>
        [JsonProperty] private float _cooldown;
        /// <summary>The level stage that opens it; 1 or less: open from the start.</summary>
        [JsonProperty] private int _unlockStage = 1;

        [JsonConstructor]
        private Stand() { }

        public Stand(BoosterType boosterType, int cellX, int cellY, float offsetX = 0f, float offsetZ = 0f, float cooldown = 0f, int unlockStage = 1)
        {
            _boosterType = boosterType;
            _cellX = cellX;
            _cellY = cellY;
            _offsetX = offsetX;
            _offsetZ = offsetZ;
            _cooldown = cooldown;
            _unlockStage = unlockStage;
        }

        public BoosterType BoosterType => _boosterType;
        public int CellX => _cellX;
        public int CellY => _cellY;
        public float OffsetX => _offsetX;
        public float OffsetZ => _offsetZ;
        public float Cooldown => _cooldown;
        public int UnlockStage => _unlockStage;
    }
}
