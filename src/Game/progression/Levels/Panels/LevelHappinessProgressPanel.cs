using System.Globalization;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Levels.Data;
using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Levels.Panels;

/// <summary>
/// The happiness panel: the happiness bar, the stage's icon and its income bonus as a signed percentage coloured by
/// sign. A tap opens a hint, which the next press anywhere closes.
/// </summary>
public sealed class LevelHappinessProgressPanel : Behaviour
{
    private static readonly int BounceTrigger = Animator.StringToHash("Bounce");

    [SerializeField] private Animator? _animator;
    /// <summary>The panel's tap area.</summary>
    [SerializeField] private Button? _button;
    [SerializeField] private Image? _progress;
    [SerializeField] private Image? _stageIcon;
    [SerializeField] private Label? _bonusAmountLabel;
    [SerializeField] private Color _bonusPositiveColor = Color.White;
    [SerializeField] private Color _bonusNeutralColor = Color.White;
    [SerializeField] private Color _bonusNegativeColor = Color.White;
    [SerializeField] private GameplayMessagePanel? _hintPanelTemplate;

    private LevelHappinessProvider _provider = null!;
    private GameplayMessagePanel.Factory _messagePanelFactory = null!;
    private IMessageBroker _messages = null!;
    private ILevelHappinessUiInteractionTrackingService _interactionTrackingService = null!;
    private GameplayMessagePanel? _hintPanel;
    // The stage last shown: progress changes at every happiness earned, the stage's icon and bonus only with the stage.
    private LevelHappinessStageData? _shownStage;
    // Every stage's icon and bonus text, made when the panel starts: an icon's first look-up draws its sprite
    // (some 80 KB), which would otherwise fall in the frame a stage is first reached.
    private readonly Dictionary<LevelHappinessStageData, StageLook> _stageLooks = new();
    private readonly CompositeDisposable _disposable = new();

    public Animator? Animator { get => _animator; set => _animator = value; }
    public Button? Button { get => _button; set => _button = value; }
    public Image? Progress { get => _progress; set => _progress = value; }
    public Image? StageIcon { get => _stageIcon; set => _stageIcon = value; }
    public Label? BonusAmountLabel { get => _bonusAmountLabel; set => _bonusAmountLabel = value; }
    public Color BonusPositiveColor { get => _bonusPositiveColor; set => _bonusPositiveColor = value; }
    public Color BonusNeutralColor { get => _bonusNeutralColor; set => _bonusNeutralColor = value; }
    public Color BonusNegativeColor { get => _bonusNegativeColor; set => _bonusNegativeColor = value; }
    public GameplayMessagePanel? HintPanelTemplate { get => _hintPanelTemplate; set => _hintPanelTemplate = value; }

    /// <summary>The open hint, or none.</summary>
    public GameplayMessagePanel? HintPanel => _hintPanel;

    /// <summary>Turns a stage's icon name into its sprite; set by the template that builds the panel.</summary>
    public Func<string, Sprite?>? IconSprites { get; set; }

    public void Construct(LevelHappinessProvider provider, GameplayMessagePanel.Factory messagePanelFactory, IMessageBroker messages,
        ILevelHappinessUiInteractionTrackingService interactionTrackingService)
    {
        _provider = provider;
        _messagePanelFactory = messagePanelFactory;
        _messages = messages;
        _interactionTrackingService = interactionTrackingService;
    }

    /// <summary>The bonus text of a stage's income multiplier: "+25%", "0%" or "-20%", and whether it is above, at or below 0.</summary>
    public static (string Text, int Sign) FormatBonus(float multiplier)
    {
        var bonus = (int)MathF.Round((multiplier - 1f) * 100f, MidpointRounding.ToEven);
        var text = bonus switch
        {
            > 0 => string.Format(CultureInfo.InvariantCulture, "+{0}%", bonus),
            0 => string.Format(CultureInfo.InvariantCulture, "{0}%", 0),
            _ => string.Format(CultureInfo.InvariantCulture, "-{0}%", -bonus),
        };
        return (text, Math.Sign(bonus));
    }

    protected override void Start()
    {
        foreach (var stage in _provider.HappinessStages) _stageLooks.TryAdd(stage, LookOf(stage));
        _provider.Progress.Subscribe(OnProgress).AddTo(_disposable);
        _messages.Receive<LevelHappinessStageChanged>().Subscribe(_ => UpdateStage()).AddTo(_disposable);
        if (_button is not null) _button.OnClickAsObservable().Subscribe(_ => OnTap()).AddTo(_disposable);
    }

    protected override void Update()
    {
        if (_hintPanel is null || !Context.Input.Pointer.WentDown) return;
        _hintPanel.HideAndDestroyAsync(DestroyCancellationToken).Forget();
        _hintPanel = null;
    }

    protected override void OnDestroy() => _disposable.Dispose();

    private void OnProgress(Progress progress)
    {
        if (_progress is not null) _progress.FillAmount = progress.Value;
        _animator?.SetTrigger(BounceTrigger);
        UpdateStage();
    }

    private void OnTap()
    {
        _interactionTrackingService.TrackShowButtonClick();
        if (_hintPanel is not null || _hintPanelTemplate is null) return;
        _hintPanel = _messagePanelFactory.Create(_hintPanelTemplate);
    }

    private void UpdateStage()
    {
        var stage = _provider.GetCurrentHappinessData();
        if (ReferenceEquals(stage, _shownStage)) return;
        _shownStage = stage;
        if (!_stageLooks.TryGetValue(stage, out var look)) look = LookOf(stage);
        if (_stageIcon is not null) _stageIcon.Sprite = look.Icon;
        if (_bonusAmountLabel is null) return;
        _bonusAmountLabel.Text = look.BonusText;
        _bonusAmountLabel.Color = look.BonusColor;
    }

    private StageLook LookOf(LevelHappinessStageData stage)
    {
        var (text, sign) = FormatBonus(stage.Multiplier);
        return new StageLook(IconSprites?.Invoke(stage.Icon), text, sign > 0 ? _bonusPositiveColor : sign == 0 ? _bonusNeutralColor : _bonusNegativeColor);
    }

    private readonly record struct StageLook(Sprite? Icon, string BonusText, Color BonusColor);
}
