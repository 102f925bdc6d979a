/*
 * Turns the time a player spends in a trigger into payments towards a building's price, and
 * publishes the result as progress and events. Awake reads the saved amount through the building's
 * model, Start hooks the trigger, and each entry that can pay makes a transaction handler, which
 * the stay steps drive until the price is met or the player leaves. Construct has to run before
 * the first entry, because the handler is given the services it stores. The saved model holds the
 * paid amount; the progress property is recomputed from it after each payment.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Player;
using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Buildings.Construction;

/// <summary>
/// A building paid for by standing in its trigger: the player pays one reserve kind at a pace that rises the longer
/// they stay, until the price is paid. What was paid is saved, so a construction resumes at the next visit.
/// </summary>
public sealed class BuildingReservesConsumer : Component, IProgressProvider
{
    /// <summary>The reserve kind the construction takes.</summary>
    [SerializeField] private ReserveKind? _reserveKind;
    /// <summary>The price of the building.</summary>
    [SerializeField] private int _reserveAmountToBuild;
    /// <summary>Units per second over the seconds of a visit.</summary>
    [SerializeField] private ValueCurve? _transactionSpeedCurve;
    /// <summary>The trigger the player pays in.</summary>
    [SerializeField, RequiredReference] private PlayerTrigger? _playerTrigger;
    /// <summary>Where the pay-in particles fly to.</summary>
    [SerializeField] private Transform? _transactionPsTargetAnchor;

    private IReservesService _reservesService = null!;
    private ReservesTransactionParticleSystemFactory _transactionPsFactory = null!;
    private BuildingConsumedReservesModel _consumedReservesModel = null!;
    /// <summary>
    /// Set only between an entry that can pay and the exit, completion or destruction that ends it;
    /// a stay step does nothing while it is null.
    /// </summary>
    private ReservesTransactionHandler? _transactionHandler;
    /// <summary>
    /// Turned on by the first step of a visit that pays, not by entering, which keeps
    /// OnBuildingStart to one call per visit.
    /// </summary>
    private bool _isBuildingInProgress;
    private CompoundModel _buildingModel = null!;
    private ReactiveProperty<Progress> _progress = new(new Progress(0, 0, 0));

    /// <summary>The first payment of a visit.</summary>
    public event Action? OnBuildingStart;
    /// <summary>A visit ends, or the last payment completes the building.</summary>
    public event Action? OnBuildingStop;
    /// <summary>Every step that paid something.</summary>
    public event Action? OnReserveConsume;
    /// <summary>Once per building: when it is completed, or at the first run that finds it complete unmarked.</summary>
    public event Action? OnUnlockFeedback;

    public ReserveKind? ReserveKind { get => _reserveKind; set => _reserveKind = value; }
    public int ReserveAmountToBuild { get => _reserveAmountToBuild; set => _reserveAmountToBuild = value; }
    public ValueCurve? TransactionSpeedCurve { get => _transactionSpeedCurve; set => _transactionSpeedCurve = value; }
    public PlayerTrigger? PlayerTrigger { get => _playerTrigger; set => _playerTrigger = value; }
    public Transform? TransactionPsTargetAnchor { get => _transactionPsTargetAnchor; set => _transactionPsTargetAnchor = value; }

    public ReadOnlyReactiveProperty<Progress> Progress => _progress;

    public bool IsBuildingInProgress => _isBuildingInProgress;

    public void Construct(IReservesService reservesService, ReservesTransactionParticleSystemFactory transactionPsFactory)
    {
        _reservesService = reservesService;
        _transactionPsFactory = transactionPsFactory;
    }

    protected override void Awake()
    {
        _buildingModel = GetComponent<BuildingModelProvider>()?.Model
            ?? throw new InvalidOperationException($"The construction '{GameObject.Name}' has no building model provider");
        // Keeps the amount paid on earlier visits if the model has one. It must come before
        // CurrentProgress, which reads Paid through this record.
        _consumedReservesModel = _buildingModel.GetOrAdd<BuildingConsumedReservesModel>();
        _progress.Value = CurrentProgress();
    }

    protected override void Start()
    {
        if (_playerTrigger is not null)
        {
            _playerTrigger.OnEnter += OnPlayerEnter;
            _playerTrigger.OnExit += OnPlayerExit;
        }
        // Covers a building that loads fully paid, which no later payment would bring to the
        // unlock step. Listeners must be subscribed before this Start runs to hear it.
        if (_progress.Value.Value >= 1f) ShowUnlockFeedbackOnce();
    }

    protected override void OnDestroy()
    {
        if (_playerTrigger is not null)
        {
            _playerTrigger.OnEnter -= OnPlayerEnter;
            // The object can be destroyed while the player stands inside, so the stay handler goes
            // too; removing one that is not subscribed does nothing.
            _playerTrigger.OnStay -= OnPlayerStay;
            _playerTrigger.OnExit -= OnPlayerExit;
        }
        _transactionHandler?.Dispose();
        _transactionHandler = null;
        _progress.Dispose();
    }

    private int Paid
    {
        get => _consumedReservesModel.Amount;
        set => _consumedReservesModel.Amount = value;
    }

    /// <summary>
    /// With a price of 50 and 20 paid this is (20, 0, 50), from which the progress label shows 30
    /// still to pay.
    /// </summary>
    private Progress CurrentProgress() => new(Paid, 0, _reserveAmountToBuild);

    private void OnPlayerEnter(PlayerCharacterMarker player)
    {
        // A visit that fails this test gets no handler and no stay subscription, so it pays
        // nothing until the player enters again.
        if (Paid >= _reserveAmountToBuild || _reserveKind is null || _transactionSpeedCurve is null) return;
        _transactionHandler?.Dispose();
        _transactionHandler = new ReservesTransactionHandler(_reserveKind, _reservesService, _transactionSpeedCurve,
            _transactionPsFactory, player.ReservesTransactionParticleSystemRoot, _transactionPsTargetAnchor ?? Transform,
            ReserveConsumePlacement.Building);
        // Removing before adding keeps a single subscription if entries repeat without an exit;
        // with two, each stay step would pay twice.
        _playerTrigger!.OnStay -= OnPlayerStay;
        _playerTrigger.OnStay += OnPlayerStay;
    }

    private void OnPlayerStay(Trigger<PlayerCharacterMarker>.StayArgs stay)
    {
        if (_transactionHandler is not { } handler) return;
        handler.OnUpdate(stay.DeltaTime);
        // The cap stops the last step from overpaying: at 47 paid of 50 it is 3. Math.Max holds it
        // at 0 if the saved amount is already above the price.
        var paid = handler.ConsumeMaximumPossibleTransactionAmount(Math.Max(_reserveAmountToBuild - Paid, 0));
        Paid += paid;
        // A step that pays nothing changes no progress and raises no event, but the subscription
        // stays, so a later step can still pay.
        if (paid <= 0) return;
        if (!_isBuildingInProgress)
        {
            _isBuildingInProgress = true;
            OnBuildingStart?.Invoke();
        }
        // Published before the completion test, which reads it, and before OnReserveConsume, so
        // those listeners see the new amount.
        _progress.Value = CurrentProgress();
        if (_progress.Value.Value >= 1f)
        {
            _playerTrigger!.OnStay -= OnPlayerStay;
            handler.Dispose();
            _transactionHandler = null;
            // The last payment raises OnBuildingStop, then the unlock feedback, then
            // OnReserveConsume; IsBuildingInProgress is still true while the stop listeners run.
            OnBuildingStop?.Invoke();
            _isBuildingInProgress = false;
            ShowUnlockFeedbackOnce();
        }
        OnReserveConsume?.Invoke();
    }

    private void OnPlayerExit(PlayerCharacterMarker player)
    {
        _playerTrigger!.OnStay -= OnPlayerStay;
        _transactionHandler?.Dispose();
        _transactionHandler = null;
        // Raised on every exit, including visits that paid nothing or already completed the
        // building, so listeners can get a stop without a new start.
        OnBuildingStop?.Invoke();
        _isBuildingInProgress = false;
    }

    private void ShowUnlockFeedbackOnce()
    {
        if (_buildingModel.Has<IsBuildingUnlockFeedbackShowedModel>()) return;
        // The mark is stored in the building's model before the event goes out, so a listener that
        // leads back here finds it and the feedback is not raised twice.
        _buildingModel.Add<IsBuildingUnlockFeedbackShowedModel>();
        OnUnlockFeedback?.Invoke();
    }
}
