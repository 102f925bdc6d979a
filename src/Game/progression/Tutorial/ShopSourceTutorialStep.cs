using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Levels;
using Brindlewick.Saltmere.Ui;

namespace Brindlewick.Saltmere.Tutorial;

/// <summary>
/// A step of the first shop's source: while the player harvests it and brings it to the shop, no tile takes
/// reserves, the customers counter is hidden and happiness does not wear off.
/// </summary>
/// <remarks>
/// Ending the step lets happiness wear off again. Reached by advancing, the feeding step finds it running already
/// (the chop step's restore comes after the feeding step's start); reached by a restart, it would otherwise stay
/// paused for the rest of the session.
/// </remarks>
public abstract class ShopSourceTutorialStep : Behaviour
{
    private GameplayUiActivationService _uiActivationService = null!;
    private IMapTileReservesConsumerActivationService _mapTileReservesConsumerActivationService = null!;
    private LevelHappinessProvider _levelHappinessProvider = null!;

    public void Construct(GameplayUiActivationService uiActivationService,
        IMapTileReservesConsumerActivationService mapTileReservesConsumerActivationService, LevelHappinessProvider levelHappinessProvider)
    {
        _uiActivationService = uiActivationService;
        _mapTileReservesConsumerActivationService = mapTileReservesConsumerActivationService;
        _levelHappinessProvider = levelHappinessProvider;
    }

    protected override void OnEnable()
    {
        _uiActivationService.CustomersCounterActiveProp.Value = false;
        _mapTileReservesConsumerActivationService.SetDeactivatedGlobally(true);
        _levelHappinessProvider.SetOnlineRegenerationPaused(true);
    }

    protected override void OnDisable()
    {
        _uiActivationService.CustomersCounterActiveProp.Value = true;
        _mapTileReservesConsumerActivationService.SetDeactivatedGlobally(false);
        _levelHappinessProvider.SetOnlineRegenerationPaused(false);
    }
}
