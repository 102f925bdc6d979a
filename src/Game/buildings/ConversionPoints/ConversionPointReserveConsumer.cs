using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Interactables.Triggers;

namespace Brindlewick.Saltmere.Buildings.ConversionPoints;

/// <summary>Loads one batch on every physics step the player stands in the trigger and can pay it.</summary>
public sealed class ConversionPointReserveConsumer : Behaviour
{
    [SerializeField] private ConversionPoint? _conversionPoint;
    /// <summary>The trigger the player stands in.</summary>
    [SerializeField] private PlayerTrigger? _playerTrigger;

    public ConversionPoint? ConversionPoint { get => _conversionPoint; set => _conversionPoint = value; }
    public PlayerTrigger? PlayerTrigger { get => _playerTrigger; set => _playerTrigger = value; }

    protected override void OnEnable()
    {
        if (_playerTrigger is not null) _playerTrigger.OnStay += OnPlayerStay;
    }

    protected override void OnDisable()
    {
        if (_playerTrigger is not null) _playerTrigger.OnStay -= OnPlayerStay;
    }

    private void OnPlayerStay(Trigger<PlayerCharacterMarker>.StayArgs stay)
    {
        if (_conversionPoint is not null && _conversionPoint.CanLoadSourceReserves()) _conversionPoint.TryLoadSourceReserves();
    }
}
