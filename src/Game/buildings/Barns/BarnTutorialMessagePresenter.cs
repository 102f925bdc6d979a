using Brindlewick.Engine.Async;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Prefs;
using Brindlewick.Saltmere.Ui.Screens;

namespace Brindlewick.Saltmere.Buildings.Barns;

/// <summary>
/// The first time any barn is shown, a tutorial message tells what barns do and holds the upgrade popup back
/// meanwhile. The preference is set as the message shows, so it never shows again, even when cut short.
/// </summary>
public sealed class BarnTutorialMessagePresenter : Behaviour
{
    public const string ShowedPreference = "BarnTutorialMessageShowed";

    /// <summary>The message; may span lines.</summary>
    [SerializeField] private string _messageText = "";
    /// <summary>Seconds of game time the message stays.</summary>
    [SerializeField] private float _hideDelay = 3f;
    [SerializeField] private BarnUpgradeUi? _upgradeUi;

    private TutorialMessagePanel.Factory _messagePanelFactory = null!;
    private ISaltmerePrefsService _prefsService = null!;
    private StartScreenGate _startScreenGate = null!;
    private TutorialMessageTurns _messageTurns = null!;

    public string MessageText { get => _messageText; set => _messageText = value; }
    public float HideDelay { get => _hideDelay; set => _hideDelay = value; }
    public BarnUpgradeUi? UpgradeUi { get => _upgradeUi; set => _upgradeUi = value; }

    public void Construct(TutorialMessagePanel.Factory messagePanelFactory, ISaltmerePrefsService prefsService, StartScreenGate startScreenGate,
        TutorialMessageTurns messageTurns)
    {
        _messageTurns = messageTurns;
        _startScreenGate = startScreenGate;
        _messagePanelFactory = messagePanelFactory;
        _prefsService = prefsService;
    }

    protected override void Start()
    {
        if (_prefsService.GetBool(ShowedPreference, false)) return;
        ShowAsync(DestroyCancellationToken).Forget();
    }

    // A barn built at start waits for the start screen to go, and for any other tutorial message to go, so the
    // message is not shown (and saved as shown) unseen.
    private async Task ShowAsync(CancellationToken ct)
    {
        await _startScreenGate.WaitUntilPassedAsync(ct);
        using var turn = await _messageTurns.WaitTurnAsync(ct);
        _prefsService.SetBool(ShowedPreference, true);
        _upgradeUi?.SetShowAllowed(false);
        var panel = _messagePanelFactory.Create(null, _messageText);
        await panel.StayWhileAsync(Frames.Delay(_hideDelay, TimeKind.Scaled, ct).AsTask());
        await panel.HideAndDestroyAsync(ct);
        _upgradeUi?.SetShowAllowed(true);
    }
}
