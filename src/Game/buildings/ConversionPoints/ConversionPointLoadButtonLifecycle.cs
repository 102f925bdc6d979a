/*
 * Ties a load button's life to the player's stay in a trigger. The first stay event creates the
 * button and routes its clicks to the conversion point, Update refreshes whether it can be
 * pressed, and leaving or disabling removes it. Construct must supply the factory before the first
 * stay event.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Ui;
using R3;

namespace Brindlewick.Saltmere.Buildings.ConversionPoints;

/// <summary>
/// A load button for the point while the player stands in its trigger: each click (repeated while held) loads a
/// batch, and the button is interactable only while the player can pay one.
/// </summary>
public sealed class ConversionPointLoadButtonLifecycle : Behaviour
{
    [SerializeField] private ConversionPoint? _conversionPoint;
    /// <summary>The trigger the player stands in.</summary>
    [SerializeField] private PlayerTrigger? _playerEnterTrigger;

    private ReserveConsumeButton.Factory _buttonsFactory = null!;
    private ReserveConsumeButton? _loadButton;
    private IDisposable? _loadButtonClicksSubscription;

    public ConversionPoint? ConversionPoint { get => _conversionPoint; set => _conversionPoint = value; }
    public PlayerTrigger? PlayerEnterTrigger { get => _playerEnterTrigger; set => _playerEnterTrigger = value; }

    /// <summary>The live button, while there is one.</summary>
    public ReserveConsumeButton? LoadButton => _loadButton;

    public void Construct(ReserveConsumeButton.Factory buttonsFactory) => _buttonsFactory = buttonsFactory;

    protected override void OnEnable()
    {
        if (_playerEnterTrigger is null) return;
        _playerEnterTrigger.OnStay += OnPlayerStay;
        _playerEnterTrigger.OnExit += OnPlayerExit;
    }

    protected override void OnDisable()
    {
        if (_playerEnterTrigger is not null)
        {
            _playerEnterTrigger.OnStay -= OnPlayerStay;
            _playerEnterTrigger.OnExit -= OnPlayerExit;
        }
        // Exit events no longer arrive once unsubscribed, so the button has to be removed here or
        // it would outlive the component's enabled time.
        RemoveButton();
    }

    protected override void Update()
    {
        if (_loadButton is not null && _conversionPoint is not null) _loadButton.SetInteractable(_conversionPoint.CanLoadSourceReserves());
    }

    private void OnPlayerStay(Trigger<PlayerCharacterMarker>.StayArgs stay)
    {
        // Stay events repeat, so an existing button ends the handler here. Creating on stay also
        // brings the button back after a disable and enable with the player still inside.
        if (_loadButton is not null || _conversionPoint is null) return;
        var point = _conversionPoint;
        _loadButton = _buttonsFactory.Create(point.SourceReserveAmount, point.SourceReserveKind!);
        _loadButtonClicksSubscription = _loadButton.OnClickAsObservable().Subscribe(_ => point.TryLoadSourceReserves());
    }

    private void OnPlayerExit(PlayerCharacterMarker player) => RemoveButton();

    private void RemoveButton()
    {
        _loadButtonClicksSubscription?.Dispose();
        _loadButtonClicksSubscription = null;
        // The button may already have been destroyed elsewhere; the field is cleared either way,
        // which lets the next stay event create a new one.
        if (_loadButton.IsAlive()) _loadButton!.HideAndDestroySelf();
        _loadButton = null;
    }
}
