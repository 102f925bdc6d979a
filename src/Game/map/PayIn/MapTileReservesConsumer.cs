/*
 * Turns the time a player spends in a trigger into payments for one map cell. Start hooks the
 * trigger's stay and exit events; each stay step checks the spot's activation status and the
 * amount still owed, lets a ReservesTransactionHandler work out the payment, and books it with the
 * consumption service. The handler lives for one run of payments and is disposed when the player
 * leaves, the spot is switched off or the component is destroyed. Construct has to come first,
 * since stay steps do nothing without its services.
 */
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Sounds;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>
/// A locked cell's pay-in spot: while the player stands in it and it is active, the tile currency flows in at a
/// rate that grows the longer the player stays, and every step's payment is booked to the cell.
/// </summary>
public sealed class MapTileReservesConsumer : Behaviour
{
    /// <summary>Played after every step in which something was paid.</summary>
    [SerializeField] private Sound? _consumeSound;
    /// <summary>The trigger the player stands in.</summary>
    [SerializeField] private PlayerTrigger? _consumeReservesTrigger;
    /// <summary>Units per second over the seconds of a payment run.</summary>
    [SerializeField] private ValueCurve? _consumeSpeedCurve;
    /// <summary>Where the pay-in particles end.</summary>
    [SerializeField] private Transform? _consumeParticlesAnchor;

    private IMapTileReservesConsumptionService? _reservesConsumptionService;
    private IReservesService? _reservesService;
    private ReservesTransactionParticleSystemFactory? _transactionPsFactory;
    private MapTileReservesConsumerActivationService? _activationService;
    /// <summary>
    /// Null between runs. It is kept from one stay step to the next so that the time fed to it adds
    /// up, which a new handler per step would lose.
    /// </summary>
    private ReservesTransactionHandler? _reservesTransactionHandler;

    public PlayerTrigger? ConsumeReservesTrigger { get => _consumeReservesTrigger; set => _consumeReservesTrigger = value; }
    public ValueCurve? ConsumeSpeedCurve { get => _consumeSpeedCurve; set => _consumeSpeedCurve = value; }
    public Transform? ConsumeParticlesAnchor { get => _consumeParticlesAnchor; set => _consumeParticlesAnchor = value; }
    public Sound? ConsumeSound { get => _consumeSound; set => _consumeSound = value; }

    /// <summary>Raised after every step in which something was paid.</summary>
    public event Action? ReserveConsumed;

    public Vector2Int TileCoordinate { get; private set; }

    /// <summary>
    /// Must run before MapTileReservesConsumerUi starts, because that reads TileCoordinate once, in
    /// its own Start, to choose which cell to show.
    /// </summary>
    public void Construct(Vector2Int coordinate, IMapTileReservesConsumptionService reservesConsumptionService, IReservesService reservesService,
        ReservesTransactionParticleSystemFactory transactionPsFactory, MapTileReservesConsumerActivationService activationService)
    {
        TileCoordinate = coordinate;
        _reservesConsumptionService = reservesConsumptionService;
        _reservesService = reservesService;
        _transactionPsFactory = transactionPsFactory;
        _activationService = activationService;
    }

    protected override void Start()
    {
        // The trigger is hooked only here, so one assigned after Start is not listened to.
        if (_consumeReservesTrigger is null) return;
        _consumeReservesTrigger.OnStay += ConsumeReservesTrigger_OnStay;
        _consumeReservesTrigger.OnExit += ConsumeReservesTrigger_OnExit;
    }

    protected override void OnDestroy()
    {
        if (_consumeReservesTrigger is not null)
        {
            _consumeReservesTrigger.OnStay -= ConsumeReservesTrigger_OnStay;
            _consumeReservesTrigger.OnExit -= ConsumeReservesTrigger_OnExit;
        }
        DisposeReservesTransactionHandler();
    }

    private void ConsumeReservesTrigger_OnStay(Trigger<PlayerCharacterMarker>.StayArgs stay)
    {
        if (_reservesConsumptionService is null || _reservesService is null || _transactionPsFactory is null || _consumeSpeedCurve is null) return;
        // The status is read afresh on each step, so a spot switched off under a standing player
        // stops at the next step. Ending the run here means that payment begins with a new handler
        // once the spot is active again.
        if (!_activationService!.GetActivationStatusProp(TileCoordinate).CurrentValue)
        {
            DisposeReservesTransactionHandler();
            return;
        }
        var desired = _reservesConsumptionService.GetReserveAmountToBeConsumedProp(TileCoordinate).CurrentValue;
        // Nothing is owed, so the step ends before a handler is made; one that already exists
        // stays until the player leaves.
        if (desired <= 0) return;
        // Made on the first step that has something to pay, with the particle root of the player
        // detected in that step.
        _reservesTransactionHandler ??= new ReservesTransactionHandler(_reservesConsumptionService.ReserveKind, _reservesService, _consumeSpeedCurve,
            _transactionPsFactory, stay.DetectedObject.ReservesTransactionParticleSystemRoot, _consumeParticlesAnchor ?? Transform,
            ReserveConsumePlacement.TileUnlock);
        // The step's time goes in before the amount is asked for, so the payment takes this step
        // into account.
        _reservesTransactionHandler.OnUpdate(stay.DeltaTime);
        var paid = _reservesTransactionHandler.ConsumeMaximumPossibleTransactionAmount(desired);
        // Books what was really paid, not what was wanted: with 50 owed and 3 paid, 3 is booked. A
        // payment of 0 is booked too, but ends the step before the sound and the event.
        _reservesConsumptionService.ConsumeReserveAmount(TileCoordinate, paid);
        if (paid <= 0) return;
        _consumeSound?.Play();
        ReserveConsumed?.Invoke();
    }

    private void ConsumeReservesTrigger_OnExit(PlayerCharacterMarker marker) => DisposeReservesTransactionHandler();

    private void DisposeReservesTransactionHandler()
    {
        _reservesTransactionHandler?.Dispose();
        _reservesTransactionHandler = null;
    }

    /// <summary>Makes the spot of a cell.</summary>
    public sealed class Factory : PlaceholderFactory<Vector2Int, MapTileReservesConsumer>;
}
