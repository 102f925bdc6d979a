using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Buildings.Generators;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Player;
using R3;

namespace Brindlewick.Saltmere.Boosters.Ui;

/// <summary>
/// A booster stand: asks for its type's purchase popup once per visit of the player (after its stage lock opens
/// and its cooldown has run), and closes the popup when the player leaves. A purchase starts the cooldown again;
/// it counts from the scene start, so a stand with a cooldown makes its first offer after one full cooldown.
/// </summary>
public sealed class BoosterPurchasePopupPresenter : Behaviour, IBoosterPurchasePopupListener
{
    /// <summary>The booster offered.</summary>
    [SerializeField] private BoosterType _boosterType;
    /// <summary>Where the player stands to be offered it.</summary>
    [SerializeField] private PlayerTrigger? _playerTrigger;
    /// <summary>Optional: the level-stage lock that must be open.</summary>
    [SerializeField] private InteractablesLevelStageUnlock? _interactablesLevelStageUnlock;
    /// <summary>The cooldown shown over the stand.</summary>
    [SerializeField] private BoosterPurchaseProgressTooltip? _tooltip;
    /// <summary>Seconds of game time between offers; 0 or less: none.</summary>
    [SerializeField] private float _cooldown;
    /// <summary>Where a purchase here says the booster was started.</summary>
    [SerializeField] private BoosterStartSource _startSource = BoosterStartSource.StaticInteractable;

    private IMessageBroker? _messages;
    private float _cooldownTimer;
    private bool _messageSent;
    private bool _isEnabled = true;

    public event Action? BoosterPurchasePopupShown;
    public event Action? BoosterPurchaseSuccess;
    public event Action? BoosterPurchaseCanceled;

    public BoosterType BoosterType { get => _boosterType; set => _boosterType = value; }
    public PlayerTrigger? PlayerTrigger { get => _playerTrigger; set => _playerTrigger = value; }
    public InteractablesLevelStageUnlock? InteractablesLevelStageUnlock { get => _interactablesLevelStageUnlock; set => _interactablesLevelStageUnlock = value; }
    public BoosterPurchaseProgressTooltip? Tooltip { get => _tooltip; set => _tooltip = value; }
    public float Cooldown { get => _cooldown; set => _cooldown = value; }
    public BoosterStartSource StartSource { get => _startSource; set => _startSource = value; }

    /// <summary>False while a booster of its type runs.</summary>
    public bool IsBoosterIdle => _isEnabled;

    public void Construct(IMessageBroker messages) => _messages = messages;

    protected override void OnEnable()
    {
        if (_playerTrigger is null) return;
        _playerTrigger.OnStay += OnPlayerStay;
        _playerTrigger.OnExit += OnPlayerExit;
    }

    protected override void OnDisable()
    {
        if (_playerTrigger is null) return;
        _playerTrigger.OnStay -= OnPlayerStay;
        _playerTrigger.OnExit -= OnPlayerExit;
    }

    protected override void Start()
    {
        if (_messages is null) return;
        _messages.ReceiveBoosterStarted(_boosterType).Subscribe(_ => _isEnabled = false).AddTo(this);
        _messages.ReceiveBoosterEnded(_boosterType).Subscribe(_ => _isEnabled = true).AddTo(this);
    }

    protected override void Update()
    {
        if (_cooldown <= 0f) return;
        _cooldownTimer += Context.Time.DeltaTime;
        _tooltip?.GameObject.SetActive(_interactablesLevelStageUnlock is { IsUnlocked: true });
        _tooltip?.SetProgress(Math.Clamp(_cooldownTimer / _cooldown, 0f, 1f));
    }

    public void OnBoosterPurchasePopupShown() => BoosterPurchasePopupShown?.Invoke();

    public void OnBoosterPurchaseSuccess()
    {
        _cooldownTimer = 0f;
        BoosterPurchaseSuccess?.Invoke();
    }

    public void OnBoosterPurchaseCanceled() => BoosterPurchaseCanceled?.Invoke();

    private void OnPlayerStay(PlayerTrigger.StayArgs _)
    {
        if (_interactablesLevelStageUnlock is { IsUnlocked: false }) return;
        if (_cooldown > 0f && _cooldownTimer < _cooldown) return;
        if (_messageSent) return;
        _messages?.Publish(new BoosterPurchasePopupShowRequested(this, _boosterType, _startSource));
        _messageSent = true;
    }

    private void OnPlayerExit(PlayerCharacterMarker _)
    {
        _messages?.Publish(new BoosterPurchasePopupHideRequested(_boosterType));
        _messageSent = false;
    }
}
