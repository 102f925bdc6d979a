using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Player;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Gameplay.Reserves;

/// <summary>
/// A spot that takes a set amount of a reserve from the player while the player stands in its trigger, faster the
/// longer the player stays, with a pay-in stream flowing to it; leaving stops the payment, and coming back starts
/// the pace over.
/// </summary>
public sealed class ReservesPayInSpot : Component
{
    /// <summary>The trigger the player stands in.</summary>
    [SerializeField] private PlayerTrigger? _trigger;
    /// <summary>The reserve kind taken.</summary>
    [SerializeField] private ReserveKind? _reserveKind;
    /// <summary>How much the spot takes in all.</summary>
    [SerializeField] private int _amount;
    /// <summary>Units per second over the seconds the player has stood in the spot.</summary>
    [SerializeField] private ValueCurve? _speedCurve;

    private IReservesService? _reservesService;
    private ReservesTransactionParticleSystemFactory? _particlesFactory;
    private ReservesTransactionHandler? _handler;

    public PlayerTrigger? Trigger { get => _trigger; set => _trigger = value; }
    public ReserveKind? ReserveKind { get => _reserveKind; set => _reserveKind = value; }
    public int Amount { get => _amount; set => _amount = value; }
    public ValueCurve? SpeedCurve { get => _speedCurve; set => _speedCurve = value; }

    /// <summary>What the player still has to pay.</summary>
    public int RemainingAmount { get; private set; }

    public void Construct(IReservesService reservesService, ReservesTransactionParticleSystemFactory particlesFactory)
    {
        _reservesService = reservesService;
        _particlesFactory = particlesFactory;
    }

    protected override void Awake()
    {
        RemainingAmount = _amount;
        if (_trigger is null) return;
        _trigger.OnStay += OnPlayerStay;
        _trigger.OnExit += OnPlayerExit;
    }

    protected override void OnDestroy()
    {
        if (_trigger is not null)
        {
            _trigger.OnStay -= OnPlayerStay;
            _trigger.OnExit -= OnPlayerExit;
        }
        EndPayment();
    }

    private void OnPlayerStay(Trigger<PlayerCharacterMarker>.StayArgs stay)
    {
        if (RemainingAmount <= 0 || _reservesService is null || _particlesFactory is null || _reserveKind is null || _speedCurve is null) return;
        _handler ??= new ReservesTransactionHandler(_reserveKind, _reservesService, _speedCurve, _particlesFactory,
            stay.DetectedObject.ReservesTransactionParticleSystemRoot, Transform, ReserveConsumePlacement.TileUnlock);
        _handler.OnUpdate(stay.DeltaTime);
        RemainingAmount -= _handler.ConsumeMaximumPossibleTransactionAmount(RemainingAmount);
        if (RemainingAmount == 0) EndPayment();
    }

    private void OnPlayerExit(PlayerCharacterMarker player) => EndPayment();

    private void EndPayment()
    {
        _handler?.Dispose();
        _handler = null;
    }
}
