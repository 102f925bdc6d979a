using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.DebugOptions;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Ui;

namespace Brindlewick.Saltmere.Tutorial;

/// <summary>
/// The first customers, sent straight to the first shop: the player harvests its source (a pointer over the source
/// tile), brings it to the shop (a pointer over the shop) and serves them, while the regular customers stay away and
/// no tile takes reserves. The step's quest counts the customers served.
/// </summary>
public sealed partial class FirstCustomersTutorial : Behaviour
{
    /// <summary>The product of the shop the customers are sent to.</summary>
    [SerializeField] private ProductId? _targetShopProductId;
    /// <summary>Which customer, the delay before the first, the interval between them and their appearance.</summary>
    [SerializeField] private CustomerSpawnerParameters _customerSpawnerParameters = new();
    /// <summary>The reserve the shop takes from the player.</summary>
    [SerializeField] private ReserveKind? _sourceReserveKind;
    /// <summary>The currency the customers pay with.</summary>
    [SerializeField] private ReserveKind? _softCurrencyReserveKind;
    /// <summary>Where the source reserve is harvested.</summary>
    [SerializeField] private Vector2Int _sourceReserveTileCoordinate;
    /// <summary>The shop's tile.</summary>
    [SerializeField] private Vector2Int _shopTileCoordinate;
    /// <summary>The step's quest: the customers served.</summary>
    [SerializeField] private QuestBase? _quest;

    private IMapTileReservesConsumerActivationService _mapTileReservesConsumerActivationService = null!;
    private ICustomerGenerationSwitch _customerGeneratorService = null!;
    private BuildingShopService _buildingShopService = null!;
    private GameplayUiActivationService _uiActivationService = null!;
    private IReservesService _reservesService = null!;
    private TutorialPointersService _pointersService = null!;
    private ITutorialStepsTrackingService _tutorialStepsTrackingService = null!;
    private IMessageReceiver _messageReceiver = null!;
    private UnlockEverythingStateService _unlockEverythingStateService = null!;

    public ProductId? TargetShopProductId { get => _targetShopProductId; set => _targetShopProductId = value; }
    public CustomerSpawnerParameters CustomerSpawnerParameters { get => _customerSpawnerParameters; set => _customerSpawnerParameters = value; }
    public ReserveKind? SourceReserveKind { get => _sourceReserveKind; set => _sourceReserveKind = value; }
    public ReserveKind? SoftCurrencyReserveKind { get => _softCurrencyReserveKind; set => _softCurrencyReserveKind = value; }
    public Vector2Int SourceReserveTileCoordinate { get => _sourceReserveTileCoordinate; set => _sourceReserveTileCoordinate = value; }
    public Vector2Int ShopTileCoordinate { get => _shopTileCoordinate; set => _shopTileCoordinate = value; }
    public QuestBase? Quest { get => _quest; set => _quest = value; }

    public void Construct(IMapTileReservesConsumerActivationService mapTileReservesConsumerActivationService,
        ICustomerGenerationSwitch customerGeneratorService, BuildingShopService buildingShopService,
        GameplayUiActivationService uiActivationService, IReservesService reservesService,
        TutorialPointersService pointersService,
        ITutorialStepsTrackingService tutorialStepsTrackingService, IMessageReceiver messageReceiver,
        UnlockEverythingStateService unlockEverythingStateService)
    {
        _mapTileReservesConsumerActivationService = mapTileReservesConsumerActivationService;
        _customerGeneratorService = customerGeneratorService;
        _buildingShopService = buildingShopService;
        _uiActivationService = uiActivationService;
        _reservesService = reservesService;
        _pointersService = pointersService;
        _tutorialStepsTrackingService = tutorialStepsTrackingService;
        _messageReceiver = messageReceiver;
        _unlockEverythingStateService = unlockEverythingStateService;
    }

    protected override void OnEnable()
    {
        _mapTileReservesConsumerActivationService.SetDeactivatedGlobally(true);
        _customerGeneratorService.SetActive(false);
        _uiActivationService.CustomersCounterActiveProp.Value = false;
    }

    protected override void OnDisable()
    {
        _mapTileReservesConsumerActivationService.SetDeactivatedGlobally(false);
        _customerGeneratorService.SetActive(true);
        _uiActivationService.CustomersCounterActiveProp.Value = true;
        _uiActivationService.ReserveCountersActiveProp.Value = true;
        _uiActivationService.SoftCurrencyCounterActiveProp.Value = true;
    }
}
