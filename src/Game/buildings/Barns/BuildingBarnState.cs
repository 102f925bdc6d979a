using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Levels;
using Brindlewick.Saltmere.Persistence.Model;
using R3;

namespace Brindlewick.Saltmere.Buildings.Barns;

/// <summary>
/// A barn: one stock per kind its drones harvest, each with a capacity by its upgrade level. The stocks, levels and
/// capacities live in the building's record; the kinds and tables are registered again at every creation, and the
/// capacities follow the tables at every level progress.
/// </summary>
public sealed class BuildingBarnState : Behaviour
{
    [SerializeField] private BuildingModelProvider? _buildingModelProvider;
    /// <summary>The barn's drone spawn zones; their order fixes the kinds' order.</summary>
    [SerializeField] private DronesSpawnZone[] _dronesSpawnZones = [];
    /// <summary>Capacity of a stock by its level.</summary>
    [SerializeField] private int[] _capacityPerLevel = [];
    /// <summary>Price of the next upgrade by the current level; its length − 1 is the highest level.</summary>
    [SerializeField] private int[] _upgradePricePerLevel = [];

    private readonly List<BarnReservesModel.Item> _itemsBuffer = new();

    private BarnReservesModel _barnReservesModel = null!;
    private BuildingBarnService _buildingBarnService = null!;
    private ILevelProgressProvider _levelProgressProvider = null!;
    private IDisposable? _levelSubscription;

    public BuildingModelProvider? BuildingModelProvider { get => _buildingModelProvider; set => _buildingModelProvider = value; }
    public DronesSpawnZone[] DronesSpawnZones { get => _dronesSpawnZones; set => _dronesSpawnZones = value ?? []; }
    public int[] CapacityPerLevel { get => _capacityPerLevel; set => _capacityPerLevel = value ?? []; }
    public int[] UpgradePricePerLevel { get => _upgradePricePerLevel; set => _upgradePricePerLevel = value ?? []; }

    public BarnReservesModel BarnReservesModel => _barnReservesModel;

    public void Construct(BuildingBarnService buildingBarnService, ILevelProgressProvider levelProgressProvider)
    {
        _buildingBarnService = buildingBarnService;
        _levelProgressProvider = levelProgressProvider;
    }

    /// <summary>Whether the barn keeps a stock of <paramref name="kind"/>.</summary>
    public bool HoldsKind(ReserveKind kind)
    {
        _barnReservesModel.GetItems(_itemsBuffer);
        foreach (var item in _itemsBuffer)
        {
            if (item.ReserveKind.Equals(kind)) return true;
        }
        return false;
    }

    public void UpdateCapacity()
    {
        _barnReservesModel.GetItems(_itemsBuffer);
        foreach (var item in _itemsBuffer) _barnReservesModel.SetCapacity(item.ReserveKind, _capacityPerLevel[item.Level]);
    }

    protected override void Awake()
    {
        var provider = _buildingModelProvider ?? throw new InvalidOperationException($"The barn '{GameObject.Name}' has no building model provider");
        _barnReservesModel = provider.Model.GetOrAdd<BarnReservesModel>();
        _barnReservesModel.Initialize(_capacityPerLevel, _upgradePricePerLevel);
        _levelSubscription = _levelProgressProvider.Progress.Subscribe(_ => UpdateCapacity());
        foreach (var zone in _dronesSpawnZones)
        {
            if (zone.DroneData is not { ReserveKindToHarvest: { } kind } drone)
            {
                Log.Error("Barn DronesSpawnZone doesn't have ReserveKindToHarvest");
                continue;
            }
            _barnReservesModel.InitializeReserveKind(kind, drone.LevelRequired);
        }
        UpdateCapacity();
    }

    protected override void OnEnable() => _buildingBarnService.Register(this);

    protected override void OnDisable() => _buildingBarnService.Unregister(this);

    protected override void OnDestroy() => _levelSubscription?.Dispose();
}
