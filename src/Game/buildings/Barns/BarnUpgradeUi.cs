/*
 * Decides when the barn's upgrade button shows and keeps the popup's upgrade buttons up to date.
 * Two flags, the player being in the trigger and showing being allowed, are combined, and the
 * result calls Show or Hide in the class's other part, which also handles clicks and purchases.
 * Refresh hands the stocks, stage, currency and cooldown to the buttons; it runs when the model or
 * the currency changes, when the popup is opened and when the cooldown ends. Construct must run
 * before Awake, which already uses the injected services.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Levels;
using Brindlewick.Saltmere.Persistence.Model;
using R3;

namespace Brindlewick.Saltmere.Buildings.Barns;

/// <summary>
/// The barn's upgrade popup: a button shows while the player stands at the barn and showing is allowed; the popup
/// it opens raises a kind's capacity by one level for the upgrade currency or, after a cooldown, for free.
/// </summary>
public sealed partial class BarnUpgradeUi : Behaviour
{
    [SerializeField] private PlayerTrigger? _showTrigger;
    [SerializeField] private Button? _buttonShow;
    [SerializeField] private Button? _buttonClose;
    [SerializeField] private Button? _buttonCloseArea;
    [SerializeField] private GameObject? _popup;
    /// <summary>One upgrade button per kind, in the barn's kind order.</summary>
    [SerializeField] private BarnUpgradeUiButton[] _items = [];
    [SerializeField, RequiredReference] private BuildingModelProvider? _buildingModelProvider;
    /// <summary>The reserve paid for upgrades.</summary>
    [SerializeField, RequiredReference] private ReserveKind? _upgradesCurrency;
    [SerializeField] private BarnUpgradeUiAnimation? _animatorButton;
    [SerializeField] private BarnUpgradeUiAnimation? _animatorPopup;
    /// <summary>Seconds between free upgrades.</summary>
    [SerializeField] private float _rewardedCooldown = 60f;
    /// <summary>Whether free upgrades are offered.</summary>
    [SerializeField] private bool _rewardedEnabled;

    private readonly List<BarnReservesModel.Item> _itemsBuffer = new();

    private IReservesService _reservesService = null!;
    private ILevelProgressProvider _levelProgressProvider = null!;
    private IMessageBroker _messages = null!;
    private IBarnUpgradeUiInteractionTrackingService _interactionTrackingService = null!;
    /// <summary>
    /// The trigger flag starts false and the allowed flag true, so the button waits for the player
    /// alone unless SetShowAllowed holds it back.
    /// </summary>
    private readonly ReactiveProperty<bool> _isShowTriggerEnteredProp = new(false);
    private readonly ReactiveProperty<bool> _isShowAllowedProp = new(true);
    /// <summary>
    /// Set by SetPopupActive, which compares it with the new state so that tracking reports changes
    /// only. Hide leaves it as it is, so a popup left open is reported as hidden at the next Show.
    /// </summary>
    private bool _latestPopupShowStatus;
    private BarnReservesModel _barnReservesModel = null!;
    /// <summary>
    /// Starts at zero, so the first free upgrade is due at once where they are enabled. A free
    /// upgrade sets it before the purchase is processed, so a Refresh raised by that purchase
    /// already sees the cooldown running.
    /// </summary>
    private float _rewardedCooldownTime;
    private readonly CompositeDisposable _disposable = new();

    public PlayerTrigger? ShowTrigger { get => _showTrigger; set => _showTrigger = value; }
    public Button? ButtonShow { get => _buttonShow; set => _buttonShow = value; }
    public Button? ButtonClose { get => _buttonClose; set => _buttonClose = value; }
    public Button? ButtonCloseArea { get => _buttonCloseArea; set => _buttonCloseArea = value; }
    public GameObject? Popup { get => _popup; set => _popup = value; }
    public BarnUpgradeUiButton[] Items { get => _items; set => _items = value ?? []; }
    public BuildingModelProvider? BuildingModelProvider { get => _buildingModelProvider; set => _buildingModelProvider = value; }
    public ReserveKind? UpgradesCurrency { get => _upgradesCurrency; set => _upgradesCurrency = value; }
    public BarnUpgradeUiAnimation? AnimatorButton { get => _animatorButton; set => _animatorButton = value; }
    public BarnUpgradeUiAnimation? AnimatorPopup { get => _animatorPopup; set => _animatorPopup = value; }
    public float RewardedCooldown { get => _rewardedCooldown; set => _rewardedCooldown = value; }
    public bool RewardedEnabled { get => _rewardedEnabled; set => _rewardedEnabled = value; }

    /// <summary>Seconds left until a free upgrade is offered again; shared by every kind of the barn.</summary>
    public float RewardedCooldownTime => _rewardedCooldownTime;

    public void Construct(IReservesService reservesService, ILevelProgressProvider levelProgressProvider, IMessageBroker messages,
        IBarnUpgradeUiInteractionTrackingService interactionTrackingService)
    {
        _reservesService = reservesService;
        _levelProgressProvider = levelProgressProvider;
        _messages = messages;
        _interactionTrackingService = interactionTrackingService;
    }

    /// <summary>
    /// Takes effect through the debounced subscription in Awake, so the button and popup react a
    /// frame later, not within this call.
    /// </summary>
    public void SetShowAllowed(bool allowed) => _isShowAllowedProp.Value = allowed;

    protected override void Awake()
    {
        // BuildingBarnState gets the same record in the same way, so either Awake may run first.
        // It must be set before the currency subscription below, which calls Refresh at once.
        _barnReservesModel = _buildingModelProvider!.Model.GetOrAdd<BarnReservesModel>();
        _barnReservesModel.Changed += Refresh;
        foreach (var item in _items)
        {
            item.ClickedCurrency += OnItemClickedCurrency;
            item.ClickedRewarded += OnItemClickedRewarded;
        }
        // An R3 reactive property sends its current value on subscribing, so this also makes the
        // first Refresh.
        _reservesService.GetReserveAmountProp(_upgradesCurrency!).Subscribe(_ => Refresh()).AddTo(_disposable);
        // Only the last value of a burst gets through, once a frame has passed without a new one.
        // A player stepping out and back in within that time causes a second Show with no Hide
        // between, which is why Show removes its click handlers before adding them.
        _isShowTriggerEnteredProp.CombineLatest(_isShowAllowedProp, (entered, allowed) => entered && allowed)
            .DebounceFrame(1, Context.Clock.Update)
            .Subscribe(show =>
            {
                if (show) Show();
                else Hide();
            })
            .AddTo(_disposable);
        if (_showTrigger is not null)
        {
            _showTrigger.OnEnter += OnShowTriggerEnter;
            _showTrigger.OnExit += OnShowTriggerExit;
        }
        // Hidden directly, because the first Show or Hide comes only after the debounce.
        _buttonShow?.GameObject.SetActive(false);
        _popup?.SetActive(false);
    }

    protected override void Update()
    {
        if (_rewardedCooldownTime <= 0f) return;
        _rewardedCooldownTime -= Context.Time.DeltaTime;
        // Nothing else signals the end of the cooldown. With 0.01 s left and a step of 0.02 s the
        // time falls to −0.01, the offers refresh once, and the check above returns early from the
        // next frame on.
        if (_rewardedCooldownTime <= 0f) Refresh();
    }

    protected override void OnDestroy()
    {
        if (_showTrigger is not null)
        {
            _showTrigger.OnEnter -= OnShowTriggerEnter;
            _showTrigger.OnExit -= OnShowTriggerExit;
        }
        _barnReservesModel.Changed -= Refresh;
        // The subscriptions go before the properties they listen to: disposing an R3 property
        // completes its observers, and by then none of them may call Show or Hide.
        _disposable.Dispose();
        _isShowTriggerEnteredProp.Dispose();
        _isShowAllowedProp.Dispose();
    }

    private void OnShowTriggerEnter(PlayerCharacterMarker player) => _isShowTriggerEnteredProp.Value = true;

    private void OnShowTriggerExit(PlayerCharacterMarker player) => _isShowTriggerEnteredProp.Value = false;

    private void Refresh()
    {
        var stage = _levelProgressProvider.Stage;
        var currency = _reservesService.GetReserveAmountProp(_upgradesCurrency!).CurrentValue;
        _barnReservesModel.GetItems(_itemsBuffer);
        // Stops at the shorter of the two, so kinds without a button are skipped and spare buttons
        // keep their state.
        for (var i = 0; i < _itemsBuffer.Count && i < _items.Length; i++)
        {
            _items[i].SetData(_itemsBuffer[i], stage, currency, _rewardedCooldownTime, _rewardedEnabled);
        }
    }
}
