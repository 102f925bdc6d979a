/*
 * Presents one running quest and keeps its count up to date from messages. Show stores the quest,
 * fills the face, ends the previous camera visit and starts the new quest's camera visit and arrow
 * if the quest asks for them. After that, count messages for the stored quest refresh the face
 * with a bounce, and its completion hides the arrow. Setup and Construct must both have run before
 * Start, which uses the button and the message broker.
 */
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Player.Cameras;
using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Quests.Panels;

/// <summary>
/// The face of a running quest: the target's icon, counted of required, the description and a bar, and a button
/// that shows the goal. Opening it moves the camera to the target's tile, where a quest whose goal is already met
/// completes, and can put an arrow over the goal.
/// </summary>
public sealed partial class QuestRunPanel : Behaviour
{
    /// <summary>
    /// Hashed once, so the trigger is not looked up by name at each count. The name must match a
    /// trigger in the animator's controller.
    /// </summary>
    private static readonly int Bounce = Animator.StringToHash("Bounce");

    [SerializeField] private Image _targetIcon = null!;
    [SerializeField] private Label _amountLabel = null!;
    [SerializeField] private Label _descriptionLabel = null!;
    [SerializeField] private Button _button = null!;
    /// <summary>The arrow put over the goal.</summary>
    [SerializeField] private ArrowIndicator? _arrowIndicatorTemplate;
    /// <summary>Shown while the quest has an indicator.</summary>
    [SerializeField] private GameObject? _searchIndicator;
    [SerializeField] private Image _progress = null!;

    private IMessageBroker _messages = null!;
    private Camera _targetCamera = null!;
    private IQuestsUiInteractionTrackingService _interactionTrackingService = null!;
    private IMapTileUnlockService _mapTileUnlockService = null!;
    private CameraTargetingService _cameraTargetingService = null!;
    /// <summary>
    /// The format of the counter, with {0} for counted and {1} for required; Awake replaces it with
    /// the label's own text.
    /// </summary>
    private string _initialAmountText = "{0}/{1}";
    private Animator? _animator;
    private IQuest? _quest;

    public Button Button => _button;

    /// <summary>The quest shown, or none before the first.</summary>
    public IQuest? Quest => _quest;

    public Label AmountLabel => _amountLabel;

    public Label DescriptionLabel => _descriptionLabel;

    public Image Progress => _progress;

    /// <summary>The arrow over the current goal; none when the quest shows none.</summary>
    public ArrowIndicator? ArrowIndicator => _arrowIndicator.IsAlive() ? _arrowIndicator : null;

    public void Setup(Image targetIcon, Label amountLabel, Label descriptionLabel, Button button, Image progress,
        ArrowIndicator? arrowIndicatorTemplate, GameObject? searchIndicator)
    {
        _targetIcon = targetIcon;
        _amountLabel = amountLabel;
        _descriptionLabel = descriptionLabel;
        _button = button;
        _progress = progress;
        _arrowIndicatorTemplate = arrowIndicatorTemplate;
        _searchIndicator = searchIndicator;
    }

    public void Construct(IMessageBroker messages, Camera targetCamera, IQuestsUiInteractionTrackingService interactionTrackingService,
        IMapTileUnlockService mapTileUnlockService, CameraTargetingService cameraTargetingService)
    {
        _messages = messages;
        _targetCamera = targetCamera;
        _interactionTrackingService = interactionTrackingService;
        _mapTileUnlockService = mapTileUnlockService;
        _cameraTargetingService = cameraTargetingService;
    }

    protected override void Awake()
    {
        // Read before Refresh writes numbers into the label. Taken later, a text such as "3/10"
        // would become the format and the counter would stay frozen at it.
        _initialAmountText = _amountLabel.Text;
        _animator = GetComponent<Animator>();
    }

    protected override void Start()
    {
        _button.Clicked += OnClick;
        // The filter reads _quest as each message arrives, so this one subscription follows
        // whichever quest is shown. It also makes the null-forgiving mark valid, as a message's
        // quest cannot match while none is shown.
        _messages.Receive<QuestTargetCounted>().Where(m => ReferenceEquals(m.Quest, _quest)).Subscribe(_ => Refresh(_quest!, bounce: true)).AddTo(this);
        _messages.Receive<QuestStateChanged>().Where(m => ReferenceEquals(m.Quest, _quest) && m.Quest.State == QuestState.Completed)
            .Subscribe(_ => HideArrow()).AddTo(this);
    }

    protected override void OnDestroy() => _button.Clicked -= OnClick;

    public void Show(IQuest quest)
    {
        _quest = quest;
        GameObject.SetActive(true);
        Refresh(quest, bounce: false);
        // Must come before RequestCamera, which stores its handle in the same field; in the other
        // order the new visit would be ended at once.
        FinishCameraFocus();
        RequestCamera(quest);
        ShowArrow(quest);
        _searchIndicator?.SetActive(quest.ShowIndicator);
    }

    public void Hide() => GameObject.SetActive(false);

    private void Refresh(IQuest quest, bool bounce)
    {
        ShopIconColors.Paint(_targetIcon, quest.Data.Icon);
        _amountLabel.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, _initialAmountText, quest.Amount, quest.Data.Amount);
        _descriptionLabel.Text = quest.Data.Description;
        // With 3 of 4 counted the bar is 0.75 full. A quest that requires nothing gets a full bar
        // instead of a division by zero.
        _progress.FillAmount = quest.Data.Amount > 0 ? (float)quest.Amount / quest.Data.Amount : 1f;
        // Only a count bounces, not opening the panel; without an animator the step is skipped.
        if (bounce) _animator?.SetTrigger(Bounce);
    }

    private void OnClick()
    {
        _interactionTrackingService.TrackShowQuestTargetButtonClick();
        // A press while the camera service is busy is tracked but starts no visit. Passing pressed
        // overrides a quest that does not move the camera on opening, and the visit's end also
        // tries to complete the quest.
        if (_quest is not null && _cameraTargetingService.IsInIdle) RequestCamera(_quest, pressed: true);
    }
}
