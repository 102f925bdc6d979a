using System.Numerics;
using Brindlewick.Saltmere.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Buildings.Shops.Data;

/// <summary>The shop kinds: what each takes and sells, how fast, what it earns, its upgrade prices and queue.</summary>
public sealed class ShopsData
{
    [JsonProperty] private Binding[] _bindings = [];

    [JsonConstructor]
    private ShopsData() { }

    public ShopsData(params Binding[] bindings) => _bindings = bindings;

    public IReadOnlyList<Binding> Bindings => _bindings;

    public Binding Get(BuildingKind buildingKind) =>
        _bindings.FirstOrDefault(b => IdMatch.ById(b.BuildingKind, buildingKind))
        ?? throw new KeyNotFoundException($"No shop row for building kind {buildingKind}");

    /// <summary>One shop kind.</summary>
    public sealed class Binding
    {
        /// <summary>The building kind this row describes.</summary>
        [JsonProperty] private BuildingKind? _buildingKind;
        /// <summary>The product the shop sells unless its cell names another.</summary>
        [JsonProperty] private ProductId? _productId;
        /// <summary>The reserve the player feeds the shop with.</summary>
        [JsonProperty] private ReserveKind? _sourceReserveKind;
        /// <summary>The currency the shop earns.</summary>
        [JsonProperty] private ReserveKind? _earnedReserveKind;
        /// <summary>The currency upgrades cost.</summary>
        [JsonProperty] private ReserveKind? _upgradeReserveKind;
        /// <summary>Source units one production takes; at least 1.</summary>
        [JsonProperty] private int _sourceReserveAmountPerProduction = 1;
        /// <summary>Produced units one production makes; at least 1.</summary>
        [JsonProperty] private int _producedReserveAmountPerProduction = 1;
        /// <summary>Seconds per production by duration level (base and factor per level).</summary>
        [JsonProperty] private Shops.FloatShopUpgradableParameter _productionDuration = new();
        /// <summary>Factor of the duration while a sale runs.</summary>
        [JsonProperty] private float _saleMultiplier = 0.5f;
        /// <summary>What one produced unit earns, by product level.</summary>
        [JsonProperty] private Shops.IntShopUpgradableParameter _earnValue = new();
        /// <summary>Price of the next duration level, by the current one.</summary>
        [JsonProperty] private Shops.IntShopUpgradableParameter _productionDurationPrices = new();
        /// <summary>Price of the next product level, by the current one.</summary>
        [JsonProperty] private Shops.IntShopUpgradableParameter _productLevelPrices = new();
        /// <summary>Seconds a customer waits after consuming.</summary>
        [JsonProperty] private float _customerConsumeCooldown = 2f;
        /// <summary>How many customers the queue holds; at least 1.</summary>
        [JsonProperty] private int _queueCapacity = 1;
        /// <summary>World distance between queue places.</summary>
        [JsonProperty] private float _queueGap = 1f;
        /// <summary>Where the upgrade camera stands, relative to the shop.</summary>
        [JsonProperty] private Vector3 _upgradeCameraOffset = new(0f, 8f, -9f);
        /// <summary>Colour of the product's flying particle, #RRGGBB.</summary>
        [JsonProperty] private string _productParticleColor = "#FFFFFF";
        /// <summary>The upgrade camera's field of view in degrees.</summary>
        [JsonProperty] private float _upgradeCameraFieldOfView = 35f;
        /// <summary>The message shown once per game when a shop's drone place is first focused; may span lines.</summary>
        [JsonProperty] private string _droneTutorialMessage = "";

        [JsonConstructor]
        private Binding() { }

        public Binding(BuildingKind buildingKind, ProductId productId, ReserveKind sourceKind, ReserveKind earnedKind, ReserveKind upgradeKind,
            int sourcePerProduction, int producedPerProduction, Shops.FloatShopUpgradableParameter productionDuration,
            Shops.IntShopUpgradableParameter earnValue, Shops.IntShopUpgradableParameter durationPrices, Shops.IntShopUpgradableParameter productPrices,
            int queueCapacity = 3, float queueGap = 1.2f)
        {
            _buildingKind = buildingKind;
            _productId = productId;
            _sourceReserveKind = sourceKind;
            _earnedReserveKind = earnedKind;
            _upgradeReserveKind = upgradeKind;
            _sourceReserveAmountPerProduction = sourcePerProduction;
            _producedReserveAmountPerProduction = producedPerProduction;
            _productionDuration = productionDuration;
            _earnValue = earnValue;
            _productionDurationPrices = durationPrices;
            _productLevelPrices = productPrices;
            _queueCapacity = queueCapacity;
            _queueGap = queueGap;
        }

        public BuildingKind? BuildingKind => _buildingKind;
        public ProductId? ProductId => _productId;
        public ReserveKind? SourceReserveKind => _sourceReserveKind;
        public ReserveKind? EarnedReserveKind => _earnedReserveKind;
        public ReserveKind? UpgradeReserveKind => _upgradeReserveKind;
        public int SourceReserveAmountPerProduction => _sourceReserveAmountPerProduction;
        public int ProducedReserveAmountPerProduction => _producedReserveAmountPerProduction;
        public Shops.FloatShopUpgradableParameter ProductionDuration => _productionDuration;
        public float SaleMultiplier => _saleMultiplier;
        public Shops.IntShopUpgradableParameter EarnValue => _earnValue;
        public Shops.IntShopUpgradableParameter ProductionDurationPrices => _productionDurationPrices;
        public Shops.IntShopUpgradableParameter ProductLevelPrices => _productLevelPrices;
        public float CustomerConsumeCooldown => _customerConsumeCooldown;
        public int QueueCapacity => _queueCapacity;
        public float QueueGap => _queueGap;
        public Vector3 UpgradeCameraOffset => _upgradeCameraOffset;
        public float UpgradeCameraFieldOfView => _upgradeCameraFieldOfView;
        public string ProductParticleColor => _productParticleColor;
        public string DroneTutorialMessage => _droneTutorialMessage;
    }
}
