using System.Globalization;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Utils;
using Brindlewick.Utils.Formatting;
using R3;

namespace Brindlewick.Saltmere.Levels.Panels;

/// <summary>
/// The level panel: the experience bar, the stage number and the experience within the stage. A stage step swaps
/// the content for the level-up banner until the banner has been shown.
/// </summary>
public sealed class LevelProgressPanel : Behaviour
{
    /// <summary>The panel's normal content, hidden while the banner shows.</summary>
    [SerializeField] private GameObject? _root;
    /// <summary>The bar; its fill is the progress within the stage.</summary>
    [SerializeField] private Image? _progress;
    [SerializeField] private Label? _levelLabel;
    /// <summary>Its own text is the format: the current amount as {0}, the stage's upper threshold as {1}.</summary>
    [SerializeField] private Label? _experienceLabel;
    [SerializeField] private LevelUpPanel? _levelUpPanel;

    private LevelProgressProvider _levelProgressProvider = null!;
    private IMessageBroker _messages = null!;
    private string _experienceFormat = "{0}/{1}";
    private readonly CompositeDisposable _disposable = new();

    /// <summary>Raised at every stage step, once the banner shows.</summary>
    public event Action? OnLevelUp;

    public GameObject? Root { get => _root; set => _root = value; }
    public Image? Progress { get => _progress; set => _progress = value; }
    public Label? LevelLabel { get => _levelLabel; set => _levelLabel = value; }
    public Label? ExperienceLabel { get => _experienceLabel; set => _experienceLabel = value; }
    public LevelUpPanel? LevelUpPanel { get => _levelUpPanel; set => _levelUpPanel = value; }

    public void Construct(LevelProgressProvider levelProgressProvider, IMessageBroker messages)
    {
        _levelProgressProvider = levelProgressProvider;
        _messages = messages;
        if (_experienceLabel is { Text.Length: > 0 } label) _experienceFormat = label.Text;
    }

    protected override void OnEnable()
    {
        if (_levelUpPanel is not null) _levelUpPanel.OnShown += OnLevelUpShown;
    }

    protected override void OnDisable()
    {
        if (_levelUpPanel is not null) _levelUpPanel.OnShown -= OnLevelUpShown;
    }

    protected override void Start()
    {
        _levelProgressProvider.Progress.Subscribe(UpdateProgress).AddTo(_disposable);
        _messages.Receive<LevelStageUp>().Subscribe(OnLevelStageUp).AddTo(_disposable);
    }

    protected override void OnDestroy() => _disposable.Dispose();

    private void UpdateProgress(Progress progress)
    {
        if (_progress is not null) _progress.FillAmount = progress.Value;
        if (_levelLabel is not null) _levelLabel.Text = _levelProgressProvider.Stage.ToString(CultureInfo.InvariantCulture);
        if (_experienceLabel is not null)
            _experienceLabel.Text = string.Format(CultureInfo.InvariantCulture, _experienceFormat, AcronymedPrint.ToString(progress.Now), AcronymedPrint.ToString(progress.To));
    }

    private void OnLevelStageUp(LevelStageUp stageUp)
    {
        _levelUpPanel?.SetLevelStage(stageUp.Stage);
        _levelUpPanel?.GameObject.SetActive(true);
        _root?.SetActive(false);
        OnLevelUp?.Invoke();
    }

    private void OnLevelUpShown()
    {
        _levelUpPanel?.GameObject.SetActive(false);
        _root?.SetActive(true);
    }
}
