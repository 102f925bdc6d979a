/*
 * Moves reserves from the player into one cell's locker for as long as the trigger reports a stay.
 * Construct hands over the cell and the services, and Start subscribes to the trigger. A stay step
 * then asks MapZoneLockersService for hints, brings the set of live transaction handlers in line
 * with them, lets the handlers consume and writes the results back to the service. Handlers
 * outlive a single step: they stay in a dictionary keyed by reserve kind until their kind drops
 * out of the hints, the player leaves or the component is destroyed.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Haptics;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Sounds;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>
/// A locker's pay-in: while the player stands in its trigger, every reserve kind a condition still needs and the
/// player holds flows in at once, each through its own curve-driven transaction.
/// </summary>
public sealed class MapZoneLockerReservesConsumer : Behaviour
{
    // Shared by every consumer: a stay step runs to its end before another starts.
    private readonly List<MapZoneLockerConsumeHint> _consumeHintsBuffer = [];
    /// <summary>
    /// Holds the kinds to drop in the current step, gathered first so that the handler dictionary
    /// is not changed while its keys are enumerated.
    /// </summary>
    private readonly List<ReserveKind> _reserveKindsBuffer = [];

    /// <summary>Played for every step that took at least one unit.</summary>
    [SerializeField] private Sound? _consumeSound;
    /// <summary>The pay-in volume.</summary>
    [SerializeField] private PlayerTrigger? _playerTrigger;
    /// <summary>The pay-in speed over the seconds of a run.</summary>
    [SerializeField] private ValueCurve? _consumeSpeedCurve;
    /// <summary>Where the pay-in particles fly to.</summary>
    [SerializeField] private Transform? _consumeParticlesAnchor;

    private Vector2Int _tileCoordinate;
    private MapZoneLockersService? _zoneLockersService;
    private IReservesService? _reservesService;
    private ReservesTransactionParticleSystemFactory? _transactionPsFactory;
    private IHapticsService? _haptics;
    /// <summary>
    /// The live handlers, at most one per kind. This component owns them, so a handler taken out of
    /// the dictionary must also be disposed.
    /// </summary>
    private readonly Dictionary<ReserveKind, ReservesTransactionHandler> _reservesTransactionHandlers = new();

    public Sound? ConsumeSound { get => _consumeSound; set => _consumeSound = value; }
    public PlayerTrigger? PlayerTrigger { get => _playerTrigger; set => _playerTrigger = value; }
    public ValueCurve? ConsumeSpeedCurve { get => _consumeSpeedCurve; set => _consumeSpeedCurve = value; }
    public Transform? ConsumeParticlesAnchor { get => _consumeParticlesAnchor; set => _consumeParticlesAnchor = value; }

    public void Construct(Vector2Int tileCoordinate, MapZoneLockersService zoneLockersService, IReservesService reservesService,
        ReservesTransactionParticleSystemFactory transactionPsFactory, IHapticsService haptics)
    {
        _tileCoordinate = tileCoordinate;
        _zoneLockersService = zoneLockersService;
        _reservesService = reservesService;
        _transactionPsFactory = transactionPsFactory;
        _haptics = haptics;
    }

    protected override void Start()
    {
        if (_playerTrigger is null) return;
        _playerTrigger.OnStay += PlayerTrigger_OnStay;
        _playerTrigger.OnExit += PlayerTrigger_OnExit;
    }

    protected override void OnDestroy()
    {
        if (_playerTrigger is not null)
        {
            _playerTrigger.OnStay -= PlayerTrigger_OnStay;
            _playerTrigger.OnExit -= PlayerTrigger_OnExit;
        }
        // Takes the exit path by hand, since handlers may still be live if the player is inside at
        // this moment. The exit handler does not read its marker, so null will do.
        PlayerTrigger_OnExit(null);
    }

    private void PlayerTrigger_OnStay(Trigger<PlayerCharacterMarker>.StayArgs stay)
    {
        if (_zoneLockersService is null || _reservesService is null || _transactionPsFactory is null || _consumeSpeedCurve is null) return;
        _zoneLockersService.GetConsumeHints(_tileCoordinate, _consumeHintsBuffer);
        _reserveKindsBuffer.Clear();
        foreach (var kind in _reservesTransactionHandlers.Keys)
        {
            // A kind is absent from the hints once its condition is met or the player cannot pay
            // even one unit. Its handler ends here, and a later hint for the same kind gets a new
            // one.
            if (!_consumeHintsBuffer.Exists(h => h.ReserveKind.Equals(kind))) _reserveKindsBuffer.Add(kind);
        }
        foreach (var kind in _reserveKindsBuffer)
        {
            _reservesTransactionHandlers[kind].Dispose();
            _reservesTransactionHandlers.Remove(kind);
        }
        foreach (var hint in _consumeHintsBuffer)
        {
            if (!_reservesTransactionHandlers.TryGetValue(hint.ReserveKind, out var handler))
            {
                // The particle root comes from the player found in the trigger when the handler is
                // made, and later steps keep using that handler. Without an anchor the particles'
                // end point is this object's own transform.
                handler = new ReservesTransactionHandler(hint.ReserveKind, _reservesService, _consumeSpeedCurve, _transactionPsFactory,
                    stay.DetectedObject.ReservesTransactionParticleSystemRoot, _consumeParticlesAnchor ?? Transform, ReserveConsumePlacement.MapZoneLocker);
                _reservesTransactionHandlers.Add(hint.ReserveKind, handler);
            }
            handler.OnUpdate(stay.DeltaTime);
            // The hint's amount is what the condition still lacks: with a goal of 50 and 20 paid,
            // 30 is passed in. Only the number that comes back is recorded, and the next step's
            // hints are worked out from it.
            var consumed = handler.ConsumeMaximumPossibleTransactionAmount(hint.ReserveAmount);
            _zoneLockersService.AddConsumedReserve(_tileCoordinate, hint.ReserveKind, consumed);
            // A step may yield no units. Zero is accepted by the service call above, but must not
            // set off the sound and the haptic click.
            if (consumed <= 0) continue;
            _consumeSound?.Play();
            _haptics?.ButtonClick();
        }
    }

    private void PlayerTrigger_OnExit(PlayerCharacterMarker? marker)
    {
        foreach (var handler in _reservesTransactionHandlers.Values) handler.Dispose();
        _reservesTransactionHandlers.Clear();
    }
}
