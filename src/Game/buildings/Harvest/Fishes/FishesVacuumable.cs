using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using R3;

namespace Brindlewick.Saltmere.Interactables.Fishes;

/// <summary>
/// A school of fish that only the vacuum harvests: it pays whole units of its reserve kind at once as its hit
/// points drain, its fish vanish one by one into the vacuum, and it refills after a quiet delay. Drones may
/// harvest it without draining it. Nothing of it is saved.
/// </summary>
public sealed class FishesVacuumable : Behaviour, IVacuumable, IHarvestable
{
    /// <summary>The reserve kind the school yields.</summary>
    [SerializeField] private ReserveKind? _reserveKind;
    /// <summary>Reserve units per hit point removed.</summary>
    [SerializeField] private float _reserveAmountPerHp;
    /// <summary>Full hit points.</summary>
    [SerializeField] private int _initialHp;
    /// <summary>Seconds of game time after the last draining step before the school refills.</summary>
    [SerializeField] private float _afterVacuumHpRecoveryDelay;
    /// <summary>Seconds to refill from empty to full.</summary>
    [SerializeField] private float _hpFullRecoverySeconds;
    /// <summary>The school's fish and their feedback.</summary>
    [SerializeField] private FishesVacuumingView? _vacuumingView;
    private readonly Subject<IVacuumable> _disabled = new();
    private IReservesService? _reservesService;
    private IPublisher? _messagePublisher;
    private IInteractableReservesTrackingService? _harvestTrackingService;
    private HarvestablesService? _harvestablesService;
    private HitPointsYield? _hp;
    private float _latestVacuumTime;

    public ReserveKind ReserveKind => _reserveKind ?? throw new InvalidOperationException($"The school '{GameObject.Name}' yields no reserve kind.");

    public float Hp => _hp?.Hp ?? _initialHp;

    public void Construct(IReservesService reservesService, IPublisher messagePublisher, HarvestablesService harvestablesService,
        IInteractableReservesTrackingService harvestTrackingService)
    {
        _reservesService = reservesService;
        _messagePublisher = messagePublisher;
        _harvestTrackingService = harvestTrackingService;
        _harvestablesService = harvestablesService;
    }

    public void Configure(ReserveKind reserveKind, float reserveAmountPerHp, int initialHp, float afterVacuumHpRecoveryDelay,
        float hpFullRecoverySeconds, FishesVacuumingView vacuumingView)
    {
        _reserveKind = reserveKind;
        _reserveAmountPerHp = reserveAmountPerHp;
        _initialHp = initialHp;
        _afterVacuumHpRecoveryDelay = afterVacuumHpRecoveryDelay;
        _hpFullRecoverySeconds = hpFullRecoverySeconds;
        _vacuumingView = vacuumingView;
    }

    public ReadOnlyReactiveProperty<bool> IsVacuumCapableProp() => _hp!.IsHpPositiveProp;

    public Observable<IVacuumable> ObserveDisabled() => _disabled;

    public void Vacuum(float deltaHp, Transform vacuumSource)
    {
        var hpBefore = _hp!.Hp;
        var vitalityBefore = CalculateVitality();
        var earned = _hp.Drop(deltaHp);
        if (earned >= 1)
        {
            _reservesService!.AddReserveAmount(ReserveKind, earned, ReserveAddPlacement.VacuumableEarn);
            HitPointsYield.ReportEarning(_messagePublisher, _harvestTrackingService, ReserveKind, earned);
            _vacuumingView?.PlayReservesEarnedFeedback(earned, ReserveKind, vitalityBefore);
        }

        // An empty school being vacuumed does not hold its refill back.
        if (deltaHp > 0f && hpBefore > 0f) _latestVacuumTime = Context.Time.Time;
        _vacuumingView?.RefreshVitalityOnVacuum(CalculateVitality(), vacuumSource);
    }

    public void PlayVacuumingView(Transform vacuumSource) => _vacuumingView?.Play();

    public void StopVacuumingView() => _vacuumingView?.Stop();

    public bool CanBeHarvested() => Hp > 0f;

    public void PlayHarvestFeedback()
    {
    }

    public float CalculateVitality() => _hp?.Vitality ?? 1f;

    protected override void Awake() => _hp = new HitPointsYield(_initialHp, _reserveAmountPerHp);

    protected override void OnEnable() => _harvestablesService?.Register(this);

    protected override void Start() => _vacuumingView?.Init(CalculateVitality());

    protected override void Update()
    {
        if (_hp is null || _hp.IsFull || Context.Time.Time < _latestVacuumTime + _afterVacuumHpRecoveryDelay) return;
        _hp.Regrow(_hpFullRecoverySeconds, Context.Time.DeltaTime);
        _vacuumingView?.RecoverAfterSuction(CalculateVitality());
    }

    protected override void OnDisable()
    {
        _harvestablesService?.Unregister(this);
        _disabled.OnNext(this);
    }

    protected override void OnDestroy()
    {
        _disabled.Dispose();
        _hp?.Dispose();
    }
}
