using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Ui;
using R3;

namespace Brindlewick.Saltmere.Tutorial;

/// <summary>
/// The first customer spawner tile: the regular customers stay away and no tile takes reserves until the player
/// holds enough of the tile currency; then a guide and a pointer show the spawner tile, the only one that takes it.
/// </summary>
/// <remarks>
/// Once the tile is bought, or found bought when a restart brings the step back, the hold is let go at once: the
/// spawner's customers come without waiting for the reward to be claimed. What the step applies it undoes exactly
/// once, so a later release cannot undo another step's own hold.
/// </remarks>
public sealed class UnlockFirstCustomerSpawnerTileTutorial : Behaviour
{
    /// <summary>The quest whose target is the spawner tile.</summary>
    [SerializeField] private QuestBase? _tileUnlockQuest;
    /// <summary>The map guide shown once the tile is offered.</summary>
    [SerializeField] private MapGuideId? _mapGuideId;
    /// <summary>The currency paid for tiles.</summary>
    [SerializeField, RequiredReference] private ReserveKind? _tileUnlockReserveKind;
    /// <summary>How much of it the player must hold before the tile is offered.</summary>
    [SerializeField] private int _minTileUnlockReserveAmount;

    private GameplayUiActivationService _uiActivationService = null!;
    private IMapTileReservesConsumerActivationService _mapTileReservesConsumerActivationService = null!;
    private ICustomerGenerationSwitch _customerGeneratorService = null!;
    private IMapGuidesService _mapGuidesService = null!;
    private IReservesService _reservesService = null!;
    private TutorialPointersService _pointersService = null!;
    private IMessageReceiver _messageReceiver = null!;
    private ITutorialStepsTrackingService _tutorialStepsTrackingService = null!;
    private bool _isHolding;
    private bool _isOffered;
    private IDisposable? _pointer;

    public QuestBase? TileUnlockQuest { get => _tileUnlockQuest; set => _tileUnlockQuest = value; }
    public MapGuideId? MapGuideId { get => _mapGuideId; set => _mapGuideId = value; }
    public ReserveKind? TileUnlockReserveKind { get => _tileUnlockReserveKind; set => _tileUnlockReserveKind = value; }
    public int MinTileUnlockReserveAmount { get => _minTileUnlockReserveAmount; set => _minTileUnlockReserveAmount = value; }

    public void Construct(GameplayUiActivationService uiActivationService,
        IMapTileReservesConsumerActivationService mapTileReservesConsumerActivationService, ICustomerGenerationSwitch customerGeneratorService,
        IMapGuidesService mapGuidesService, IReservesService reservesService, TutorialPointersService pointersService,
        IMessageReceiver messageReceiver, ITutorialStepsTrackingService tutorialStepsTrackingService)
    {
        _uiActivationService = uiActivationService;
        _mapTileReservesConsumerActivationService = mapTileReservesConsumerActivationService;
        _customerGeneratorService = customerGeneratorService;
        _mapGuidesService = mapGuidesService;
        _reservesService = reservesService;
        _pointersService = pointersService;
        _messageReceiver = messageReceiver;
        _tutorialStepsTrackingService = tutorialStepsTrackingService;
    }

    private QuestBase Quest => _tileUnlockQuest ?? throw new InvalidOperationException($"The spawner tile step '{GameObject.Name}' has no quest.");

    protected override void OnEnable()
    {
        _isHolding = true;
        _uiActivationService.CustomersCounterActiveProp.Value = false;
        _uiActivationService.AreCustomerSpawnerButtonsActiveProp.Value = false;
        _mapTileReservesConsumerActivationService.SetDeactivatedGlobally(true);
        _customerGeneratorService.SetActive(false);
    }

    protected override void Start()
    {
        var quest = Quest;
        if (quest.State >= QuestState.Completed)
        {
            Release();
            return;
        }
        _reservesService.GetReserveAmountProp(_tileUnlockReserveKind!).Where(amount => amount >= _minTileUnlockReserveAmount).Take(1)
            .Subscribe(_ => Offer(quest.Data.Target.Coordinates))
            .AddTo(this);
        _messageReceiver.Receive<QuestTargetCounted>().Where(m => ReferenceEquals(m.Quest, quest) && m.Amount > 0).Take(1)
            .Subscribe(_ =>
            {
                _tutorialStepsTrackingService.TrackCustomerSpawnerTileUnlock();
                Release();
            })
            .AddTo(this);
    }

    protected override void OnDisable() => Release();

    private void Offer(Vector2Int tile)
    {
        if (!_isHolding) return;
        _isOffered = true;
        if (_mapGuideId is not null) _mapGuidesService.Show(_mapGuideId);
        _mapTileReservesConsumerActivationService.AddExclusiveActivation(tile);
        _mapTileReservesConsumerActivationService.SetDeactivatedGlobally(false);
        _pointer = _pointersService.ShowPointer(MapTileGrid.CellCentre(tile));
    }

    private void Release()
    {
        if (!_isHolding) return;
        _isHolding = false;
        _uiActivationService.CustomersCounterActiveProp.Value = true;
        _uiActivationService.AreCustomerSpawnerButtonsActiveProp.Value = true;
        _mapTileReservesConsumerActivationService.SetDeactivatedGlobally(false);
        _customerGeneratorService.SetActive(true);
        if (!_isOffered) return;
        _isOffered = false;
        _mapTileReservesConsumerActivationService.RemoveExclusiveActivation(Quest.Data.Target.Coordinates);
        _pointer?.Dispose();
        _pointer = null;
        if (_mapGuideId is not null) _mapGuidesService.Hide(_mapGuideId);
    }
}
