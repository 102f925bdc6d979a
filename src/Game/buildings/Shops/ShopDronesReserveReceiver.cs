/*
 * Moves a waiting drone's load into the shop's source stock, then picks how to show it. The stock
 * changes first and the display follows from it, by comparing the productions count before and
 * after the unload. Outside upgrade mode flights are played; in upgrade mode only a count change
 * is passed on, and only when productions were completed.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Persistence.Model;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>
/// A drone waiting at the shop puts its whole load into the shop's source stock. The flights show it: one product
/// flight per production the load completes, or one reserve flight when it completes none; in upgrade mode the
/// productions count simply moves.
/// </summary>
public sealed class ShopDronesReserveReceiver : BuildingDronesReserveReceiver
{
    [SerializeField] private BuildingModelProvider? _buildingModelProvider;
    [SerializeField] private ShopReservesProducer? _reservesProducer;
    [SerializeField] private ShopReserveCommonConsumptionPresenter? _commonConsumptionPresenter;

    private ShopSourceReservesModel? _sourceReservesModel;
    private ShopUpgradeModeActivationService _upgradeModeActivationService = null!;

    /// <summary>
    /// Has to come before Awake, which takes the stock model from the provider once; a later call
    /// leaves that model as it was.
    /// </summary>
    public void Configure(BuildingModelProvider buildingModelProvider, ShopReservesProducer reservesProducer,
        ShopReserveCommonConsumptionPresenter commonConsumptionPresenter)
    {
        _buildingModelProvider = buildingModelProvider;
        _reservesProducer = reservesProducer;
        _commonConsumptionPresenter = commonConsumptionPresenter;
    }

    public void Construct(ShopUpgradeModeActivationService upgradeModeActivationService) =>
        _upgradeModeActivationService = upgradeModeActivationService;

    protected override void Awake() => _sourceReservesModel = _buildingModelProvider?.Model.GetOrAdd<ShopSourceReservesModel>();

    protected override void ReceiveReserves(IDrone drone)
    {
        // Without these the load stays on the drone.
        if (_sourceReservesModel is null || _buildingModelProvider is null || _reservesProducer is null) return;
        var carried = drone.ReserveAmount;
        // Counted before the unload, so that stock already waiting is not shown again: 1 before
        // and 3 after gives 2 completed.
        var before = _reservesProducer.CalculateProductionsCount(_sourceReservesModel.Amount);
        if (!drone.TryUnloadReserve(_buildingModelProvider.BuildingKind, _sourceReservesModel)) return;
        var completed = _reservesProducer.CalculateProductionsCount(_sourceReservesModel.Amount) - before;
        // The stock has already changed here, so leaving skips only the display.
        if (drone.Data?.ReserveKindToHarvest is not { } kind || _commonConsumptionPresenter is null) return;
        var upgradeMode = _upgradeModeActivationService.IsUpgradeModeActiveProp.CurrentValue;
        if (completed > 0)
        {
            if (upgradeMode)
            {
                _commonConsumptionPresenter.ChangeProductionsCountBy(completed);
                return;
            }
            // One flight per completed production, each showing the amount one production takes,
            // not the carried load.
            for (var i = 0; i < completed; i++)
                _commonConsumptionPresenter.PlayProductConsumptionAsync(kind, _reservesProducer.SourceReserveAmountPerProduction,
                    drone.ReserveParticlesParent, null);
        }
        else if (!upgradeMode)
        {
            _commonConsumptionPresenter.PlayReserveConsumptionAsync(kind, carried, drone.ReserveParticlesParent);
        }
    }
}
