using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Drones;
using Brindlewick.Saltmere.Interactables;
using Brindlewick.Saltmere.Interactables.Triggers;

namespace Brindlewick.Saltmere.Ai.Drones;

/// <summary>
/// The root component of a delivery drone; drone triggers follow every object carrying it. It harvests one reserve
/// kind near its home, may convert the load, and waits at home until the building there takes the load. Its tree of
/// drone tasks drives it; the buildings' drone receivers unload it.
/// </summary>
public sealed partial class Drone : Behaviour, IDrone
{
    /// <summary>Radius in world units around home in which the drone looks for plants.</summary>
    [SerializeField] private int _preferredReserveKindDistance = 1;
    /// <summary>Where a building's unload particles start; the drone's own object when unset.</summary>
    [SerializeField] private Transform? _reserveParticlesParent;
    /// <summary>The particles shown while the drone harvests.</summary>
    [SerializeField] private DroneHarvestFeedback? _harvestFeedback;

    private IDronesService? _dronesService;
    private IShopConsumedReservesTrackingService? _shopConsumedReservesTrackingService;
    private IInteractableReservesTrackingService? _interactableReservesTrackingService;
    private bool _readyToUnloadReserves;

    /// <summary>The drone's settings, given at creation.</summary>
    public DroneData? Data { get; private set; }

    /// <summary>The harvestables the drone searches for its plants.</summary>
    public HarvestablesService HarvestablesService { get; private set; } = null!;

    /// <summary>Home: where the drone is unloaded and the centre of its plant search.</summary>
    public Vector3 SpawnPosition { get; private set; }

    /// <summary>The load carried; never negative, changed only by the drone's own operations.</summary>
    public int ReserveAmount { get; private set; }

    public int PreferredReserveKindDistance { get => _preferredReserveKindDistance; set => _preferredReserveKindDistance = value; }

    public Transform ReserveParticlesParent { get => _reserveParticlesParent ?? Transform; set => _reserveParticlesParent = value; }

    public DroneHarvestFeedback? HarvestFeedback { get => _harvestFeedback; set => _harvestFeedback = value; }

    /// <summary>True only while the drone waits at home to be unloaded.</summary>
    public bool IsReadyToUnloadReserves => _readyToUnloadReserves;

    public void Construct(IDronesService dronesService, IShopConsumedReservesTrackingService shopConsumedReservesTrackingService,
        IInteractableReservesTrackingService interactableReservesTrackingService, DroneData data, HarvestablesService harvestablesService,
        Vector3 spawnPosition)
    {
        _dronesService = dronesService;
        _shopConsumedReservesTrackingService = shopConsumedReservesTrackingService;
        _interactableReservesTrackingService = interactableReservesTrackingService;
        Data = data;
        HarvestablesService = harvestablesService;
        SpawnPosition = spawnPosition;
    }

    public void SetReadyToUnloadReserves(bool ready) => _readyToUnloadReserves = ready;

    protected override void Awake() => _dronesService?.Register(this);

    protected override void OnEnable() => _dronesService?.Register(this);

    protected override void OnDisable() => _dronesService?.Unregister(this);

    protected override void OnDestroy() => _dronesService?.Unregister(this);
}
