using System.Numerics;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.DebugOptions;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Haptics;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Player.Input;
using Brindlewick.Saltmere.Sounds;
using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Gameplay.Drones;

/// <summary>
/// The pay-in spot of a shop drone on its spawner tile: while the player stands in it the price's reserve kind
/// flows in at the curve's rate, every step's payment saved with the shop's record, so the price can be paid over
/// several visits and games. When the whole price is in, it marks the drone as paid for in the record.
/// </summary>
public sealed partial class ShopDroneReservesConsumer : Behaviour
{
    /// <summary>The volume the player stands in to pay.</summary>
    [SerializeField] private PlayerTrigger? _consumeTrigger;
    /// <summary>Units a second over the seconds of a payment run.</summary>
    [SerializeField] private ValueCurve? _consumeSpeedCurve;
    /// <summary>Where the pay-in particles fly to.</summary>
    [SerializeField] private Transform? _consumeParticlesAnchor;
    [SerializeField] private ShopDroneReservesConsumerTooltipView? _tooltipView;
    [SerializeField] private ShopDroneRewardedVideoReservesPresenter? _rewardedVideoReservesPresenter;
    /// <summary>Played on each step that took something.</summary>
    [SerializeField] private Sound? _consumeSound;

    private readonly ReplaySubject<Unit> _unlockWrittenSubject = new(1);
    private readonly CompositeDisposable _payInSubscriptions = new();
    private ShopDroneSpawnerModel _spawnerModel = null!;
    private CompoundModel _shopBuildingModel = null!;
    private ReserveKindsData _reserveKindsData = null!;
    private IReservesService _reservesService = null!;
    private ReservesTransactionParticleSystemFactory _transactionPsFactory = null!;
    private IMotionInputBlockService _motionInputBlockService = null!;
    private IHapticsService _haptics = null!;
    private UnlockEverythingStateService _unlockEverythingStateService = null!;
    private ReservesTransactionHandler? _reservesTransactionHandler;
    private ReserveKind? _consumedReserveKind;
    private ShopDroneConsumedReserveAmountModel? _consumedReserveAmountModel;
    private bool _isUnlockWritten;

    public PlayerTrigger? ConsumeTrigger { get => _consumeTrigger; set => _consumeTrigger = value; }
    public ValueCurve? ConsumeSpeedCurve { get => _consumeSpeedCurve; set => _consumeSpeedCurve = value; }
    public Transform? ConsumeParticlesAnchor { get => _consumeParticlesAnchor; set => _consumeParticlesAnchor = value; }
    public ShopDroneReservesConsumerTooltipView? TooltipView { get => _tooltipView; set => _tooltipView = value; }
    public ShopDroneRewardedVideoReservesPresenter? RewardedVideoReservesPresenter { get => _rewardedVideoReservesPresenter; set => _rewardedVideoReservesPresenter = value; }
    public Sound? ConsumeSound { get => _consumeSound; set => _consumeSound = value; }

    /// <summary>The price's target amount.</summary>
    public int TargetAmount => _spawnerModel.ReserveAmount;

    /// <summary>What has been paid so far.</summary>
    public int PaidAmount => _consumedReserveAmountModel?.Amount ?? _shopBuildingModel.FirstOrDefault<ShopDroneConsumedReserveAmountModel>()?.Amount ?? 0;

    public void Construct(ShopDroneSpawnerModel spawnerModel, CompoundModel shopBuildingModel, ReserveKindsData reserveKindsData,
        IReservesService reservesService, ReservesTransactionParticleSystemFactory transactionPsFactory, IMotionInputBlockService motionInputBlockService,
        IHapticsService haptics, UnlockEverythingStateService unlockEverythingStateService)
    {
        _unlockEverythingStateService = unlockEverythingStateService;
        _spawnerModel = spawnerModel;
        _shopBuildingModel = shopBuildingModel;
        _reserveKindsData = reserveKindsData;
        _reservesService = reservesService;
        _transactionPsFactory = transactionPsFactory;
        _motionInputBlockService = motionInputBlockService;
        _haptics = haptics;
    }

    protected override void Start()
    {
        var kind = _consumedReserveKind = _reserveKindsData.GetScriptableReserveKind(_spawnerModel.ReserveKindStr ?? "");
        var target = _spawnerModel.ReserveAmount;
        var paid = _shopBuildingModel.FirstOrDefault<ShopDroneConsumedReserveAmountModel>()?.Amount ?? 0;
        _tooltipView?.Init(kind, paid, target);
        if (_shopBuildingModel.Has<ShopDroneUnlockedModel>()) FireUnlockWritten();
        else if (paid < target) ListenForPayIn();
        else WriteUnlock();
        _rewardedVideoReservesPresenter?.Init(kind, target);
    }

    protected override void OnDestroy()
    {
        _payInSubscriptions.Dispose();
        DisposeReservesTransactionHandler();
        // A waiter still holding on (its scene ending) stops with its own token; a completion would read as a failure.
        _unlockWrittenSubject.Dispose(callOnCompleted: false);
    }

    /// <summary>Completes with true once the drone is paid for, after blocking the video offer.</summary>
    public async Task<bool> TryWaitForUnlockCompletion(CancellationToken ct)
    {
        await _unlockWrittenSubject.FirstAsync(ct);
        _rewardedVideoReservesPresenter?.SetButtonBlocked();
        return true;
    }

    /// <summary>Holds the joystick while the tooltip plays its completion.</summary>
    public async Task RunCompletionAnimationAsync(CancellationToken ct)
    {
        using var _ = _motionInputBlockService.CreateBlock();
        if (_tooltipView is not null) await _tooltipView.RunCompletionAnimationAsync(ct);
    }

    /// <summary>Marks the drone as paid for; a second write is a fault of the caller.</summary>
    private void WriteUnlock()
    {
        if (_shopBuildingModel.Has<ShopDroneUnlockedModel>()) throw new InvalidOperationException();
        _shopBuildingModel.Add<ShopDroneUnlockedModel>();
        FireUnlockWritten();
    }

    private void FireUnlockWritten()
    {
        if (_isUnlockWritten) return;
        _isUnlockWritten = true;
        _payInSubscriptions.Clear();
        _unlockWrittenSubject.OnNextAndComplete();
    }

    private void DisposeReservesTransactionHandler()
    {
        _reservesTransactionHandler?.Dispose();
        _reservesTransactionHandler = null;
    }

    /// <summary>Makes the spot on a spawner tile for a shop's record.</summary>
    public sealed class Factory : PlaceholderFactory<ShopDroneSpawnerModel, CompoundModel, Transform, Vector3, ShopDroneReservesConsumer>;
}
