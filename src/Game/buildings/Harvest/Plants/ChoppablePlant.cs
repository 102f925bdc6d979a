using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Droppables.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Interactables.Triggers;
using R3;

namespace Brindlewick.Saltmere.Interactables.Plants;

/// <summary>
/// A plant the player chops and vacuums: it turns the hit points it loses into whole units of its reserve kind
/// (the fraction carries over, also across regrowth) and regrows linearly once it has been left alone for a
/// while. Drones harvest it without harming it. Nothing of it is saved: it starts full in every gameplay scene.
/// </summary>
public sealed partial class ChoppablePlant : Behaviour, IChoppable, IVacuumable, IHarvestable
{
    /// <summary>The reserve kind the plant yields.</summary>
    [SerializeField] private ReserveKind? _reserveKind;
    /// <summary>Reserve units earned per hit point removed.</summary>
    [SerializeField] private float _reserveAmountPerHp;
    /// <summary>Full hit points.</summary>
    [SerializeField] private int _initialHp;
    /// <summary>Seconds of game time without hits (and without the player in the block trigger) before regrowth starts.</summary>
    [SerializeField] private float _hpRecoveryDelaySeconds;
    /// <summary>Seconds of regrowth from empty to full.</summary>
    [SerializeField] private float _hpFullRecoverySeconds;
    /// <summary>Holds regrowth back while the player stands in it.</summary>
    [SerializeField] private PlayerTrigger? _hpRecoveryBlockPlayerEnterTrigger;
    /// <summary>Shows how much is left.</summary>
    [SerializeField] private ChoppablePlantPartsView? _partsView;
    /// <summary>Chop feedback.</summary>
    [SerializeField] private ChoppablePlantChoppingView? _choppingView;
    /// <summary>Vacuum feedback.</summary>
    [SerializeField] private ChoppablePlantVacuumingView? _vacuumingView;
    /// <summary>Optional: when set, every hit asks this droppable group for a drop at the plant.</summary>
    [SerializeField] private DroppablesGroupId? _droppablesGroupId;
    private readonly Subject<ChoppablePlant> _disabled = new();
    private IReservesService? _reservesService;
    private IPublisher? _messagePublisher;
    private IInteractableReservesTrackingService? _harvestTrackingService;
    private HarvestablesService? _harvestablesService;
    private HitPointsYield? _hp;
    private float _hpRecoveryUnlockTime;

    public ReserveKind ReserveKind => _reserveKind ?? throw new InvalidOperationException($"The plant '{GameObject.Name}' yields no reserve kind.");

    public float Hp => _hp?.Hp ?? _initialHp;

    /// <summary>Units earned by lost hit points but not yet whole.</summary>
    public float ReserveAmountFraction => _hp?.ReserveAmountFraction ?? 0f;

    public int InitialHp => _initialHp;

    public DroppablesGroupId? DroppablesGroupId => _droppablesGroupId;

    public void Construct(IReservesService reservesService, IPublisher messagePublisher, HarvestablesService harvestablesService,
        IInteractableReservesTrackingService harvestTrackingService)
    {
        _reservesService = reservesService;
        _messagePublisher = messagePublisher;
        _harvestTrackingService = harvestTrackingService;
        _harvestablesService = harvestablesService;
        _hp ??= new HitPointsYield(_initialHp, _reserveAmountPerHp);
    }

    public void Configure(ReserveKind reserveKind, float reserveAmountPerHp, int initialHp, float hpRecoveryDelaySeconds,
        float hpFullRecoverySeconds, PlayerTrigger? blockTrigger, ChoppablePlantPartsView? partsView,
        ChoppablePlantChoppingView? choppingView, ChoppablePlantVacuumingView? vacuumingView, DroppablesGroupId? droppablesGroupId = null)
    {
        _reserveKind = reserveKind;
        _reserveAmountPerHp = reserveAmountPerHp;
        _initialHp = initialHp;
        _hpRecoveryDelaySeconds = hpRecoveryDelaySeconds;
        _hpFullRecoverySeconds = hpFullRecoverySeconds;
        _hpRecoveryBlockPlayerEnterTrigger = blockTrigger;
        _partsView = partsView;
        _choppingView = choppingView;
        _vacuumingView = vacuumingView;
        _droppablesGroupId = droppablesGroupId;
    }

    public ReadOnlyReactiveProperty<bool> IsChopCapableProp() => IsHpPositiveProp;

    public ReadOnlyReactiveProperty<bool> IsVacuumCapableProp() => IsHpPositiveProp;

    Observable<IChoppable> IDisableObservable<IChoppable>.ObserveDisabled() => _disabled.Select(plant => (IChoppable)plant);

    Observable<IVacuumable> IDisableObservable<IVacuumable>.ObserveDisabled() => _disabled.Select(plant => (IVacuumable)plant);

    public void PlayVacuumingView(Transform vacuumSource) => _vacuumingView?.Play(vacuumSource);

    public void StopVacuumingView() => _vacuumingView?.Stop();

    public bool CanBeHarvested() => Hp > 0f;

    public void PlayHarvestFeedback() => _choppingView?.PlayImmediateFeedback();

    /// <summary>Hit points over full hit points, within 0..1.</summary>
    public float CalculateVitality() => _hp?.Vitality ?? 1f;

    protected override void OnEnable()
    {
        if (_hpRecoveryBlockPlayerEnterTrigger is { } trigger) trigger.OnStay += HpRecoveryBlockTrigger_OnStay;
        _harvestablesService?.Register(this);
    }

    protected override void Start() => _partsView?.Init(CalculateVitality());

    protected override void Update()
    {
        if (_hp is null || _hp.IsFull || Context.Time.Time < _hpRecoveryUnlockTime) return;
        _hp.Regrow(_hpFullRecoverySeconds, Context.Time.DeltaTime);
        _partsView?.SetVitalityOnRegen(CalculateVitality());
    }

    protected override void OnDisable()
    {
        if (_hpRecoveryBlockPlayerEnterTrigger is { } trigger) trigger.OnStay -= HpRecoveryBlockTrigger_OnStay;
        _harvestablesService?.Unregister(this);
        _disabled.OnNext(this);
    }

    protected override void OnDestroy()
    {
        _disabled.Dispose();
        _hp?.Dispose();
    }

    private ReadOnlyReactiveProperty<bool> IsHpPositiveProp =>
        _hp?.IsHpPositiveProp ?? throw new InvalidOperationException($"The plant '{GameObject.Name}' was not injected.");

    private void HpRecoveryBlockTrigger_OnStay(Trigger<PlayerCharacterMarker>.StayArgs _) => SetHpRecoveryUnlockGameTime();

    private void SetHpRecoveryUnlockGameTime() => _hpRecoveryUnlockTime = Context.Time.Time + _hpRecoveryDelaySeconds;
}
