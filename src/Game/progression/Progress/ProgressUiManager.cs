/*
 * Owns the life of the progress popup and what changes around it on screen. Start subscribes to
 * the button, to hide requests and to newly started order boards. The field _progressPopup is the
 * open or closed state: a click opens a popup only while it is null, and a hide request acts only
 * while it is set. ShowPopup and HidePopup mirror each other for the camera and the HUD, so a
 * change to one usually needs its counterpart.
 */
using System.Numerics;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Player.Appearance;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Ui.Hud;
using R3;

namespace Brindlewick.Saltmere.ProgressUi;

/// <summary>
/// Opens and closes the progress popup: the show button opens it (the HUD hides and a camera above the player
/// takes the view), <see cref="ProgressPopupHideRequested"/> closes it. It collects the order boards as they open,
/// for each popup's orders tab.
/// </summary>
public sealed class ProgressUiManager : Behaviour
{
    /// <summary>
    /// Added to the player's position: a player at (3, 0, 5) puts the camera at (3, 10, -5).
    /// </summary>
    private static readonly Vector3 CameraOffset = new(0f, 10f, -10f);

    [SerializeField] private ProgressPopup _progressPopupTemplate = null!;
    [SerializeField] private Transform _popupsRoot = null!;
    [SerializeField] private ProgressPopupShowButtonPresenter _popupShowButtonPresenter = null!;
    [SerializeField] private GameObject _virtualCameraGo = null!;
    [SerializeField] private GameplayScreenShowingAnimation _gameplayScreenShowingAnimation = null!;
    [SerializeField] private ProgressButtonNotification _notification = null!;

    /// <summary>
    /// Kept across popups, since each new one is handed the whole list; nothing in this class
    /// removes an entry.
    /// </summary>
    private readonly List<ParallelQuestContainerManager> _parallelQuestContainerManagers = [];
    private Scope _scope = null!;
    private IMessageBroker _messages = null!;
    private PlayerCharacterAppearance _playerCharacterAppearance = null!;
    private IProgressPopupInteractionTrackingService _trackingService = null!;
    private ProgressPopup? _progressPopup;

    /// <summary>The open popup; none while closed.</summary>
    public ProgressPopup? Popup => _progressPopup;

    public IReadOnlyList<ParallelQuestContainerManager> OrderBoards => _parallelQuestContainerManagers;

    public void Setup(ProgressPopup template, Transform popupsRoot, ProgressPopupShowButtonPresenter showButton, GameObject virtualCamera,
        GameplayScreenShowingAnimation gameplayScreen, ProgressButtonNotification notification)
    {
        _progressPopupTemplate = template;
        _popupsRoot = popupsRoot;
        _popupShowButtonPresenter = showButton;
        _virtualCameraGo = virtualCamera;
        _gameplayScreenShowingAnimation = gameplayScreen;
        _notification = notification;
    }

    public void Construct(Scope scope, IMessageBroker messages, PlayerCharacterAppearance playerCharacterAppearance,
        IProgressPopupInteractionTrackingService trackingService)
    {
        _scope = scope;
        _messages = messages;
        _playerCharacterAppearance = playerCharacterAppearance;
        _trackingService = trackingService;
    }

    protected override void Start()
    {
        _messages.Receive<QuestParallelContainerManagerStarted>().Subscribe(m => _parallelQuestContainerManagers.Add(m.ParallelQuestContainerManager)).AddTo(this);
        // Separate from the next subscription so that a click is tracked even while a popup is
        // already open.
        _popupShowButtonPresenter.OnClickAsObservable().Subscribe(_ => _trackingService.TrackShowButtonClick()).AddTo(this);
        _popupShowButtonPresenter.OnClickAsObservable().Where(_ => _progressPopup is null).Subscribe(_ => ShowPopup()).AddTo(this);
        // The filter drops repeated requests, and it is what makes the null-forgiving access in
        // HidePopup valid.
        _messages.Receive<ProgressPopupHideRequested>().Where(_ => _progressPopup is not null).Subscribe(_ => HidePopup()).AddTo(this);
    }

    private void ShowPopup()
    {
        _notification.Hide();
        _virtualCameraGo.SetActive(true);
        // Set once per opening; this class does not follow the player while the popup is open.
        _virtualCameraGo.Transform.Position = _playerCharacterAppearance.Transform.Position + CameraOffset;
        _gameplayScreenShowingAnimation.SetShowing(false);
        _progressPopup = _scope.InstantiateTemplate(_progressPopupTemplate, _popupsRoot);
        _trackingService.TrackPopupShow();
        // A board that starts while this popup is open is only added to the list, so it is first
        // handed over when the next popup opens.
        foreach (var manager in _parallelQuestContainerManagers) _progressPopup.BlockOrders.AddQuestContainerManager(manager);
    }

    private void HidePopup()
    {
        _virtualCameraGo.SetActive(false);
        _gameplayScreenShowingAnimation.SetShowing(true);
        _progressPopup!.HidePopup();
        _trackingService.TrackPopupHide();
        // Cleared at once, not at the end of the animation, so the button can open a new popup
        // while the old one is still playing out. It has to come after the HidePopup call above,
        // which needs the reference.
        _progressPopup = null;
    }
}
