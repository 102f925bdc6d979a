using Brindlewick.Engine.Async;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Prefs;

namespace Brindlewick.Saltmere.Buildings.Barns;

/// <summary>
/// The first time any barn is shown, a message tells what barns do and holds the upgrade popup back meanwhile.
/// The preference is set before the message shows, so it never shows again, even when cut short.
/// </summary>
public sealed class BarnTutorialMessagePresenter : Behaviour
{
    public const string ShowedPreference = "BarnTutorialMessageShowed";

    /// <summary>The message.</summary>
    [SerializeField] private string _messageText = "";
    /// <summary>Seconds of game time the message stays.</summary>
    [SerializeField] private float _hideDelay = 3f;
    [SerializeField] private BarnUpgradeUi? _upgradeUi;
    /// <summary>The message's panel, shown while it stays.</summary>
    [SerializeField] private GameObject? _messagePanel;
    [SerializeField] private Label? _messageLabel;

    private ISaltmerePrefsService _prefsService = null!;

    public string MessageText { get => _messageText; set => _messageText = value; }
    public float HideDelay { get => _hideDelay; set => _hideDelay = value; }
    public BarnUpgradeUi? UpgradeUi { get => _upgradeUi; set => _upgradeUi = value; }
    public GameObject? MessagePanel { get => _messagePanel; set => _messagePanel = value; }
    public Label? MessageLabel { get => _messageLabel; set => _messageLabel = value; }

    public void Construct(ISaltmerePrefsService prefsService) => _prefsService = prefsService;

    protected override void Start()
    {
        _messagePanel?.SetActive(false);
        if (_prefsService.GetBool(ShowedPreference, false)) return;
        _prefsService.SetBool(ShowedPreference, true);
        ShowAsync(DestroyCancellationToken).Forget();
    }

    private async Task ShowAsync(CancellationToken ct)
    {
        _upgradeUi?.SetShowAllowed(false);
        if (_messageLabel is not null) _messageLabel.Text = _messageText;
        _messagePanel?.SetActive(true);
        await Frames.Delay(_hideDelay, TimeKind.Scaled, ct);
        _messagePanel?.SetActive(false);
        _upgradeUi?.SetShowAllowed(true);
    }
}
