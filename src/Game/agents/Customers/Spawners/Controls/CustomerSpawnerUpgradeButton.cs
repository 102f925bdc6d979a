using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Buildings;
using Brindlewick.Saltmere.Buildings.Effects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Persistence.Model;
using R3;

namespace Brindlewick.Saltmere.Ai.Ui;

/// <summary>
/// Buys the next level of a customer spawner (more customers per vehicle) with the spawner's upgrade currency. Its
/// look follows whether the player can afford the current price; past the last level it goes for good.
/// </summary>
public sealed class CustomerSpawnerUpgradeButton : Behaviour
{
    // The button's own cap; levels never fall, so once reached the button never returns.
    private const int LastPurchasableLevel = 5;

    /// <summary>Gives the spawner tile's saved record.</summary>
    [SerializeField] private BuildingModelProvider? _buildingModelProvider;
    [SerializeField] private Button? _button;
    /// <summary>Shown while the player can afford the price.</summary>
    [SerializeField] private GameObject? _blockNormal;
    /// <summary>Shown while the player cannot.</summary>
    [SerializeField] private GameObject? _blockDisabled;
    [SerializeField] private Label? _buttonLabelNormal;
    [SerializeField] private Label? _buttonLabelDisabled;
    /// <summary>The kind the upgrade is paid in.</summary>
    [SerializeField, RequiredReference] private ReserveKind? _reserveKind;
    /// <summary>Played after a purchase.</summary>
    [SerializeField] private OneShotFxSpawner? _upgradeFxSpawner;

    private string _spawnerStrId = "";
    private CustomerGeneratorSpawnersData _spawnersData = null!;
    private IReservesService _reservesService = null!;
    private Vector2Int _tileCoordinate;
    private IBuildingUpgradesTrackingService _upgradesTrackingService = null!;
    private ICustomerSpawnerUiInteractionTrackingService _uiInteractionTrackingService = null!;
    private CustomerGeneratorSpawnerData _data = new();
    private CustomerGeneratorSpawnerModel? _customerGeneratorSpawnerModel;

    public BuildingModelProvider? BuildingModelProvider { get => _buildingModelProvider; set => _buildingModelProvider = value; }
    public Button? Button { get => _button; set => _button = value; }
    public GameObject? BlockNormal { get => _blockNormal; set => _blockNormal = value; }
    public GameObject? BlockDisabled { get => _blockDisabled; set => _blockDisabled = value; }
    public Label? ButtonLabelNormal { get => _buttonLabelNormal; set => _buttonLabelNormal = value; }
    public Label? ButtonLabelDisabled { get => _buttonLabelDisabled; set => _buttonLabelDisabled = value; }
    public ReserveKind? ReserveKind { get => _reserveKind; set => _reserveKind = value; }
    public OneShotFxSpawner? UpgradeFxSpawner { get => _upgradeFxSpawner; set => _upgradeFxSpawner = value; }

    /// <summary>The saved level, 0 before the button has started.</summary>
    public int Level => _customerGeneratorSpawnerModel?.Level ?? 0;

    public void Construct(string spawnerStrId, CustomerGeneratorSpawnersData spawnersData, IReservesService reservesService, Vector2Int tileCoordinate,
        IBuildingUpgradesTrackingService upgradesTrackingService, ICustomerSpawnerUiInteractionTrackingService uiInteractionTrackingService)
    {
        _upgradesTrackingService = upgradesTrackingService;
        _uiInteractionTrackingService = uiInteractionTrackingService;
        _spawnerStrId = spawnerStrId ?? "";
        _spawnersData = spawnersData;
        _reservesService = reservesService;
        _tileCoordinate = tileCoordinate;
    }

    protected override void Start()
    {
        if (_buildingModelProvider is null || _reserveKind is null || _spawnerStrId.Length == 0) return;
        _customerGeneratorSpawnerModel = _buildingModelProvider.Model.GetOrAdd<CustomerGeneratorSpawnerModel>();
        _data = _spawnersData.GetData(_spawnersData.GetScriptableId(_spawnerStrId));
        _button?.OnClickAsObservable().Subscribe(_ => OnClick()).RegisterTo(DestroyCancellationToken);
        _customerGeneratorSpawnerModel.GetLevelProp().AsObservable()
            .CombineLatest(_reservesService.GetReserveAmountProp(_reserveKind).AsObservable(), (level, stored) => (level, stored))
            .Subscribe(state => Refresh(state.level, state.stored))
            .RegisterTo(DestroyCancellationToken);
    }

    private void Refresh(int level, int stored)
    {
        if (level >= LastPurchasableLevel)
        {
            (_button?.GameObject ?? GameObject).SetActive(false);
            return;
        }
        var cost = _data.Upgrade.GetUpgradeCost(level);
        // Refreshed at every change of the stock, mostly with the same cost: written in place, an equal text changes nothing.
        _buttonLabelNormal?.SetAcronymedText(cost);
        _buttonLabelDisabled?.SetAcronymedText(cost);
        var affordable = stored >= cost;
        _blockNormal?.SetActive(affordable);
        _blockDisabled?.SetActive(!affordable);
    }

    private void OnClick()
    {
        _uiInteractionTrackingService.TrackUpgradeButtonClick(_data.Title);
        var model = _customerGeneratorSpawnerModel!;
        var cost = _data.Upgrade.GetUpgradeCost(model.Level);
        if (!_reservesService.CanConsumeReserveAmount(_reserveKind!, cost)) return;
        _reservesService.ConsumeReserveAmount(_reserveKind!, cost, ReserveConsumePlacement.CustomerSpawnerUpgrade);
        model.IncreaseLevel();
        _upgradesTrackingService.TrackCustomerSpawnerUpgrade(new BuildingUpgradeTrackingUnit(_reserveKind!, cost, model.Level, _tileCoordinate));
        _upgradeFxSpawner?.Play();
    }
}
