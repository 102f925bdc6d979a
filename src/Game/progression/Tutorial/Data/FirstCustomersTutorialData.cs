using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Quests;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Tutorial.Data;

/// <summary>The first customers, sent straight to the first shop; the step's quest counts them served.</summary>
public sealed class FirstCustomersTutorialData : QuestTutorialStepData
{
    /// <summary>The product of the shop the customers go to.</summary>
    [JsonProperty] private ProductId? _targetShopProductId;
    /// <summary>Which customer, the delay before the first and between them, and how they appear.</summary>
    [JsonProperty] private CustomerSpawnerParameters _customerSpawnerParameters = new();
    /// <summary>The reserve the shop takes from the player.</summary>
    [JsonProperty] private ReserveKind? _sourceReserveKind;
    /// <summary>The currency the customers pay with.</summary>
    [JsonProperty] private ReserveKind? _softCurrencyReserveKind;
    /// <summary>Where the source reserve is harvested.</summary>
    [JsonProperty] private Vector2Int _sourceReserveTileCoordinate;
    /// <summary>The shop's tile.</summary>
    [JsonProperty] private Vector2Int _shopTileCoordinate;

    public ProductId? TargetShopProductId { get => _targetShopProductId; init => _targetShopProductId = value; }
    public CustomerSpawnerParameters CustomerSpawnerParameters { get => _customerSpawnerParameters; init => _customerSpawnerParameters = value; }
    public ReserveKind? SourceReserveKind { get => _sourceReserveKind; init => _sourceReserveKind = value; }
    public ReserveKind? SoftCurrencyReserveKind { get => _softCurrencyReserveKind; init => _softCurrencyReserveKind = value; }
    public Vector2Int SourceReserveTileCoordinate { get => _sourceReserveTileCoordinate; init => _sourceReserveTileCoordinate = value; }
    public Vector2Int ShopTileCoordinate { get => _shopTileCoordinate; init => _shopTileCoordinate = value; }

    public override void AddTo(GameObject container, IReadOnlyList<QuestBase> quests)
    {
        var step = AddStep<FirstCustomersTutorial>(container);
        step.TargetShopProductId = _targetShopProductId;
        step.CustomerSpawnerParameters = new CustomerSpawnerParameters
        {
            CustomerId = _customerSpawnerParameters.CustomerId,
            Delay = _customerSpawnerParameters.Delay,
            Interval = _customerSpawnerParameters.Interval,
            PlayUnlockAnimation = _customerSpawnerParameters.PlayUnlockAnimation,
            CanShowSadPopup = _customerSpawnerParameters.CanShowSadPopup,
        };
        step.SourceReserveKind = _sourceReserveKind;
        step.SoftCurrencyReserveKind = _softCurrencyReserveKind;
        step.SourceReserveTileCoordinate = _sourceReserveTileCoordinate;
        step.ShopTileCoordinate = _shopTileCoordinate;
        step.Quest = QuestOf(quests);
    }
}
