using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Buildings;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using R3;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>
/// A customer-spawner tile: registered with the generation while enabled, it holds the customers dealt to it for
/// the interval and starts its vehicle with them; its upgrade level sets its rate and its vehicle's look.
/// Without a spawner id it stays inert.
/// </summary>
public sealed partial class CustomerGeneratorSpawner : Behaviour
{
    /// <summary>The tile building's saved record.</summary>
    [SerializeField, RequiredReference] private BuildingModelProvider? _buildingModelProvider;
    /// <summary>The regular vehicle.</summary>
    [SerializeField] private CustomerGeneratorTransport? _transport;
    /// <summary>The vehicle a rewarded video sends.</summary>
    [SerializeField] private CustomerGeneratorTransport? _extraTransport;
    /// <summary>The customer kind this spawner adds to the pool.</summary>
    [SerializeField] private CustomerId? _customerId;
    /// <summary>Seconds between two drops of the regular vehicle.</summary>
    [SerializeField] private float _intervalBetweenCustomers = 1f;
    /// <summary>Longest random wait at the drop point before the first drop.</summary>
    [SerializeField] private float _maxDelayBeforeCustomers;
    /// <summary>The customer kind of the extra vehicle.</summary>
    [SerializeField] private CustomerId? _extraCustomerId;
    /// <summary>Seconds between two drops of the extra vehicle.</summary>
    [SerializeField] private float _intervalBetweenExtraCustomers = 1f;
    /// <summary>Longest random wait before the extra vehicle's first drop.</summary>
    [SerializeField] private float _maxDelayBeforeExtraCustomers;
    /// <summary>Seconds before the extra vehicle may be sent again.</summary>
    [SerializeField] private float _extraCustomersCooldown = 100f;

    private string _spawnerStrId = "";
    private CustomerGeneratorSpawnersData _spawnersData = null!;
    private ICustomerGeneratorService _customerGeneratorService = null!;
    private CustomersData _customersData = null!;
    private CustomerGeneratorSpawnerModel? _model;
    private readonly List<CustomerGeneratorSpawnParameters> _customers = [];
    private ReadOnlyReactiveProperty<int>? _customersRateProp;
    private ReadOnlyReactiveProperty<int>? _extraCustomersAmountProp;

    public int CustomersCount => _customers.Count;
    public CustomerGeneratorSpawnerId? SpawnerId { get; private set; }
    public CustomerGeneratorSpawnerData Data { get; private set; } = new();
    public int UpgradeLevel => _model?.Level ?? 0;
    public CustomerId? CustomerId => _customerId;
    public float ExtraCustomersCooldown => _extraCustomersCooldown;
    public ReadOnlyReactiveProperty<int> CustomersRateProp => _customersRateProp!;
    public ReadOnlyReactiveProperty<int> ExtraCustomersAmountProp => _extraCustomersAmountProp!;
    public IReadOnlyList<CustomerGeneratorSpawnParameters> Customers => _customers;

    public void Configure(BuildingModelProvider modelProvider, CustomerGeneratorTransport transport, CustomerGeneratorTransport extraTransport,
        CustomerId customerId, CustomerId extraCustomerId, float maxDelayBeforeCustomers, float maxDelayBeforeExtraCustomers)
    {
        _buildingModelProvider = modelProvider;
        _transport = transport;
        _extraTransport = extraTransport;
        _customerId = customerId;
        _extraCustomerId = extraCustomerId;
        _maxDelayBeforeCustomers = maxDelayBeforeCustomers;
        _maxDelayBeforeExtraCustomers = maxDelayBeforeExtraCustomers;
    }

    public void Construct(string spawnerStrId, CustomerGeneratorSpawnersData spawnersData, ICustomerGeneratorService customerGeneratorService,
        CustomersData customersData)
    {
        _spawnerStrId = spawnerStrId ?? "";
        _spawnersData = spawnersData;
        _customerGeneratorService = customerGeneratorService;
        _customersData = customersData;
    }

    protected override void Awake()
    {
        if (_spawnerStrId.Length == 0) return;
        SpawnerId = _spawnersData.GetScriptableId(_spawnerStrId);
        Data = _spawnersData.GetData(SpawnerId);
        _model = _buildingModelProvider!.Model.GetOrAdd<CustomerGeneratorSpawnerModel>();
        var upgrade = Data.Upgrade;
        _customersRateProp = _model.GetLevelProp().Select(upgrade.GetCustomersRate).ToReadOnlyReactiveProperty(upgrade.GetCustomersRate(_model.Level));
        _customersRateProp.RegisterTo(DestroyCancellationToken);
        var multiplier = Data.ExtraCustomersAmountMultiplier;
        _extraCustomersAmountProp = _customersRateProp.Select(rate => rate * multiplier).ToReadOnlyReactiveProperty(_customersRateProp.CurrentValue * multiplier);
        _extraCustomersAmountProp.RegisterTo(DestroyCancellationToken);
    }

    protected override void OnEnable()
    {
        if (SpawnerId is not null) _customerGeneratorService.RegisterSpawner(this);
    }

    protected override void OnDisable() => _customerGeneratorService?.UnregisterSpawner(this);

    protected override void Start()
    {
        if (SpawnerId is null) return;
        _transport?.GameObject.SetActive(false);
        _extraTransport?.GameObject.SetActive(false);
        _model!.GetLevelProp().Skip(1).Subscribe(_ => _customerGeneratorService.UpdateSpawners()).RegisterTo(DestroyCancellationToken);
    }

    protected override void OnDestroy() => Context.Tweens.Kill(this);

    public void RegisterCustomer(CustomerGeneratorSpawnParameters parameters) => _customers.Add(parameters);

    public void UnregisterAllCustomers() => _customers.Clear();

    public void SpawnTransport() =>
        _transport?.Spawn(_customers, CustomerRandom.Range(Context, 0f, _maxDelayBeforeCustomers), _intervalBetweenCustomers, UpgradeLevel);

    public float GetTransportTimeUntilArrival() => _transport?.TimeUntilArrival ?? 0f;
}
