/*
 * Limits reserve spending to a list of path tiles while the step is enabled, and reports the
 * player's progress along it. Enabling adds an exclusive activation for each listed tile and shows
 * the guide; Start then switches the customer spawner buttons off and subscribes to the tile
 * unlocks and to the drone's completion message. Disabling takes back the activations, the guide
 * and the button switch, while the subscriptions are tied to the component itself.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Drones;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Ui;
using R3;

namespace Brindlewick.Saltmere.Tutorial;

/// <summary>
/// The way to the first shop drone: only the tiles on the way take reserves, a guide shows the drone, and each tile
/// bought on the way and the drone itself are reported.
/// </summary>
public sealed class UnlockShopDroneTutorial : Behaviour
{
    /// <summary>The guide over the drone.</summary>
    [SerializeField] private MapGuideId? _droneMapGuideId;
    /// <summary>The tiles on the way to the drone, in the order they are bought.</summary>
    [SerializeField] private Vector2Int[] _tileCoordinatesUnlockOrder = [];

    private IMapTileReservesConsumerActivationService _mapTileReservesConsumerActivationService = null!;
    private IMapGuidesService _mapGuidesService = null!;
    private GameplayUiActivationService _uiActivationService = null!;
    private ITutorialStepsTrackingService _tutorialStepsTrackingService = null!;
    private IMapTileUnlockService _mapTileUnlockService = null!;
    private IMessageReceiver _messageReceiver = null!;

    public MapGuideId? DroneMapGuideId { get => _droneMapGuideId; set => _droneMapGuideId = value; }
    /// <summary>
    /// OnEnable and OnDisable each walk this array, so it must hold the same tiles at both moments
    /// for the activations added to match those removed.
    /// </summary>
    public Vector2Int[] TileCoordinatesUnlockOrder { get => _tileCoordinatesUnlockOrder; set => _tileCoordinatesUnlockOrder = value; }

    public void Construct(IMapTileReservesConsumerActivationService mapTileReservesConsumerActivationService,
        IMapGuidesService mapGuidesService, GameplayUiActivationService uiActivationService,
        ITutorialStepsTrackingService tutorialStepsTrackingService, IMapTileUnlockService mapTileUnlockService, IMessageReceiver messageReceiver)
    {
        _mapTileReservesConsumerActivationService = mapTileReservesConsumerActivationService;
        _mapGuidesService = mapGuidesService;
        _uiActivationService = uiActivationService;
        _tutorialStepsTrackingService = tutorialStepsTrackingService;
        _mapTileUnlockService = mapTileUnlockService;
        _messageReceiver = messageReceiver;
    }

    protected override void OnEnable()
    {
        foreach (var tile in _tileCoordinatesUnlockOrder) _mapTileReservesConsumerActivationService.AddExclusiveActivation(tile);
        if (_droneMapGuideId is not null) _mapGuidesService.Show(_droneMapGuideId);
    }

    protected override void Start()
    {
        _uiActivationService.AreCustomerSpawnerButtonsActiveProp.Value = false;
        for (var i = 0; i < _tileCoordinatesUnlockOrder.Length; i++)
        {
            var unlocked = _mapTileUnlockService.GetTileUnlockedProp(_tileCoordinatesUnlockOrder[i]);
            // A reactive property hands its current value to a new subscriber, so a tile bought
            // earlier would be reported again at once. With three tiles and the first already
            // bought, only indexes 1 and 2 are subscribed.
            if (unlocked.CurrentValue) continue;
            // The loop's variable is shared by every lambda and would equal the array's length by
            // the time a tile is bought, so each subscription captures its own copy.
            var index = i;
            unlocked.Where(v => v).Take(1).Subscribe(_ => _tutorialStepsTrackingService.TrackShopDronePathTileUnlock(index)).AddTo(this);
        }
        _messageReceiver.Receive<ShopDroneReservesConsumptionCompleted>().Take(1)
            .Subscribe(_ => _tutorialStepsTrackingService.TrackShopDroneUnlock()).AddTo(this);
    }

    /// <summary>
    /// Sets the button switch to true outright rather than to a remembered value.
    /// </summary>
    protected override void OnDisable()
    {
        foreach (var tile in _tileCoordinatesUnlockOrder) _mapTileReservesConsumerActivationService.RemoveExclusiveActivation(tile);
        if (_droneMapGuideId is not null) _mapGuidesService.Hide(_droneMapGuideId);
        _uiActivationService.AreCustomerSpawnerButtonsActiveProp.Value = true;
    }
}
