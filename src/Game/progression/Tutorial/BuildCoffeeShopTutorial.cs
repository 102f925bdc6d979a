using Brindlewick.Engine.Async;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Levels;
using Brindlewick.Saltmere.Player.Tools;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Ui;
using Brindlewick.Saltmere.Ui.Screens;
using R3;

namespace Brindlewick.Saltmere.Tutorial;

/// <summary>
/// The first step: the player's tools are off and no tile takes reserves while a welcome message shows; once it has
/// gone, only the first shop's tile takes reserves, with its map guide over it until the tile is bought.
/// </summary>
public sealed class BuildCoffeeShopTutorial : Behaviour
{
    /// <summary>Seconds of game time before the welcome message shows; 0 or more.</summary>
    [SerializeField] private float _welcomeMessageDelay;
    /// <summary>The welcome message; may span lines.</summary>
    [SerializeField] private string _welcomeMessageText = "";
    /// <summary>Seconds of game time the welcome message stays; 0 or more.</summary>
    [SerializeField] private float _welcomeMessageHideDelay;
    /// <summary>The tile of the first shop, the only one that takes reserves after the message.</summary>
    [SerializeField] private Vector2Int _tileToUnlockCoordinate;
    /// <summary>Optional: the guide shown over that tile while it is the one to buy.</summary>
    [SerializeField] private MapGuideId? _mapGuideId;

    private GameplayUiActivationService _uiActivationService = null!;
    private TutorialMessagePanel.Factory _messagePanelFactory = null!;
    private CharacterToolsSwitcher _characterToolsSwitcher = null!;
    private IMapTileReservesConsumerActivationService _mapTileReservesConsumerActivationService = null!;
    private LevelHappinessProvider _levelHappinessProvider = null!;
    private IMapGuidesService _mapGuidesService = null!;
    private IMapTileUnlockService _mapTileUnlockService = null!;
    private IDisposable? _guideSubscription;
    private StartScreenGate _startScreenGate = null!;
    private TutorialMessageTurns _messageTurns = null!;
    private CancellationTokenSource? _flowCts;
    private IDisposable? _characterToolsDisableDisposable;

    public float WelcomeMessageDelay { get => _welcomeMessageDelay; set => _welcomeMessageDelay = Math.Max(0f, value); }
    public string WelcomeMessageText { get => _welcomeMessageText; set => _welcomeMessageText = value; }
    public float WelcomeMessageHideDelay { get => _welcomeMessageHideDelay; set => _welcomeMessageHideDelay = Math.Max(0f, value); }
    public Vector2Int TileToUnlockCoordinate { get => _tileToUnlockCoordinate; set => _tileToUnlockCoordinate = value; }
    public MapGuideId? MapGuideId { get => _mapGuideId; set => _mapGuideId = value; }

    public void Construct(GameplayUiActivationService uiActivationService, TutorialMessagePanel.Factory messagePanelFactory,
        CharacterToolsSwitcher characterToolsSwitcher, IMapTileReservesConsumerActivationService mapTileReservesConsumerActivationService,
        LevelHappinessProvider levelHappinessProvider, StartScreenGate startScreenGate, IMapGuidesService mapGuidesService,
        IMapTileUnlockService mapTileUnlockService, TutorialMessageTurns messageTurns)
    {
        _messageTurns = messageTurns;
        _startScreenGate = startScreenGate;
        _mapGuidesService = mapGuidesService;
        _mapTileUnlockService = mapTileUnlockService;
        _uiActivationService = uiActivationService;
        _messagePanelFactory = messagePanelFactory;
        _characterToolsSwitcher = characterToolsSwitcher;
        _mapTileReservesConsumerActivationService = mapTileReservesConsumerActivationService;
        _levelHappinessProvider = levelHappinessProvider;
    }

    protected override void OnEnable()
    {
        _flowCts = new CancellationTokenSource();
        _uiActivationService.CustomersCounterActiveProp.Value = false;
        _characterToolsDisableDisposable = _characterToolsSwitcher.CreateDisableDisposable();
        _mapTileReservesConsumerActivationService.SetDeactivatedGlobally(true);
        _levelHappinessProvider.SetOnlineRegenerationPaused(false);
        WelcomeAsync(_flowCts.Token).Forget();
    }

    protected override void OnDisable()
    {
        _flowCts?.Cancel();
        _flowCts?.Dispose();
        _flowCts = null;
        _uiActivationService.CustomersCounterActiveProp.Value = true;
        _characterToolsDisableDisposable?.Dispose();
        _characterToolsDisableDisposable = null;
        _mapTileReservesConsumerActivationService.SetDeactivatedGlobally(false);
        _mapTileReservesConsumerActivationService.RemoveExclusiveActivation(_tileToUnlockCoordinate);
        _levelHappinessProvider.SetOnlineRegenerationPaused(true);
        HideGuide();
    }

    private async Task WelcomeAsync(CancellationToken ct)
    {
        // The welcome is the first thing a new player reads: it takes its turn before its delay, so a message asking
        // meanwhile (a barn's first visit) follows it instead of covering it.
        using (await _messageTurns.WaitTurnAsync(ct))
        {
            await Frames.Delay(_welcomeMessageDelay, TimeKind.Scaled, ct);
            // Game time runs behind the start screen; the welcome waits for the player to be there to read it.
            await _startScreenGate.WaitUntilPassedAsync(ct);
            var panel = _messagePanelFactory.Create(null, _welcomeMessageText);
            await panel.StayWhileAsync(Frames.Delay(_welcomeMessageHideDelay, TimeKind.Scaled, ct).AsTask());
            await panel.HideAndDestroyAsync(ct);
        }
        _mapTileReservesConsumerActivationService.AddExclusiveActivation(_tileToUnlockCoordinate);
        _mapTileReservesConsumerActivationService.SetDeactivatedGlobally(false);
        ShowGuideUntilBought();
    }

    // The guide goes as soon as the tile is bought (the step itself lasts until its quest's reward is taken), and a
    // start with the tile already bought never shows it.
    private void ShowGuideUntilBought()
    {
        if (_mapGuideId is null) return;
        var unlocked = _mapTileUnlockService.GetTileUnlockedProp(_tileToUnlockCoordinate);
        if (unlocked.CurrentValue) return;
        _mapGuidesService.Show(_mapGuideId);
        _guideSubscription = unlocked.Where(u => u).Take(1).Subscribe(_ => HideGuide());
    }

    private void HideGuide()
    {
        _guideSubscription?.Dispose();
        _guideSubscription = null;
        if (_mapGuideId is not null) _mapGuidesService.Hide(_mapGuideId);
    }
}
