using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Interactables.Triggers;

namespace Brindlewick.Saltmere.Buildings.Barns;

/// <summary>Drones coming home unload into the barn as far as its capacity allows; particles fly for what arrived.</summary>
public sealed class BarnDronesReserveReceiver : BuildingDronesReserveReceiver
{
    [SerializeField] private BuildingBarnState? _buildingBarnState;

    private ReserveAttractedParticleSystemService _attractedPsService = null!;
    private TransformAttractionTargetProvider? _barnAttractionTargetProvider;
    // Drones waiting here with a kind the barn keeps no stock of: each is told about once, then passed over.
    private readonly HashSet<IDrone> _foreignDrones = new();

    public BuildingBarnState? BuildingBarnState { get => _buildingBarnState; set => _buildingBarnState = value; }

    public void Construct(ReserveAttractedParticleSystemService attractedPsService) => _attractedPsService = attractedPsService;

    protected override void Awake()
    {
        if (_buildingBarnState is not null) _barnAttractionTargetProvider = new TransformAttractionTargetProvider(_buildingBarnState.Transform);
    }

    protected override void ReceiveReserves(IDrone drone)
    {
        // Drones only passing over the barn are no concern of it, whatever they carry.
        if (_buildingBarnState is null || !drone.IsReadyToUnloadReserves || drone.Data?.ReserveKindToHarvest is not { } kind) return;
        if (!_buildingBarnState.HoldsKind(kind))
        {
            if (_foreignDrones.Add(drone)) Log.Warning($"A drone carrying {kind.Name} reached the barn '{GameObject.Name}', which keeps no {kind.Name}; it is passed over");
            return;
        }
        var barn = _buildingBarnState.BarnReservesModel;
        var before = barn.GetAmount(kind);
        drone.UnloadReserve(barn);
        var after = barn.GetAmount(kind);
        if (after <= before) return;
        _attractedPsService.Emit(new AttractedParticleSystemParameters<ReserveKind>(kind, drone.ReserveParticlesParent,
            _barnAttractionTargetProvider!, after - before));
    }
}
