using Brindlewick.Engine.Async;
using Brindlewick.Engine.Cameras;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Ui.Hud;
using R3;

namespace Brindlewick.Saltmere.Ui.Screens;

/// <summary>
/// Holds the start screen over a hidden gameplay screen, with the intro camera framing the scene behind it, until
/// the first tap; then the view blends to the gameplay camera, the start screen hides and goes, and the gameplay
/// screen comes back.
/// </summary>
public sealed class StartScreenPresenter : Behaviour
{
    /// <summary>The screen waiting for the tap.</summary>
    [SerializeField] private StartScreen? _startScreen;
    /// <summary>The gameplay screen hidden meanwhile.</summary>
    [SerializeField] private GameplayScreenShowingAnimation? _gameplayScreenShowingAnimation;
    /// <summary>The intro camera that frames the scene behind the start screen.</summary>
    [SerializeField] private VirtualCamera? _virtualCamera;

    public StartScreen? StartScreen { get => _startScreen; set => _startScreen = value; }
    public GameplayScreenShowingAnimation? GameplayScreenShowingAnimation { get => _gameplayScreenShowingAnimation; set => _gameplayScreenShowingAnimation = value; }
    public VirtualCamera? VirtualCamera { get => _virtualCamera; set => _virtualCamera = value; }

    private StartScreenGate? _gate;

    public void Construct(StartScreenGate gate) => _gate = gate;

    protected override void Start() => RunAsync(DestroyCancellationToken).Forget();

    private async Task RunAsync(CancellationToken ct)
    {
        if (_startScreen is null) return;
        _gameplayScreenShowingAnimation?.SetShowing(false);
        await _startScreen.OnClickObservable().FirstAsync(ct);
        if (_virtualCamera is not null) _virtualCamera.Enabled = false;
        await _startScreen.HideAsync(ct);
        _startScreen.GameObject.Destroy();
        _gameplayScreenShowingAnimation?.SetShowing(true);
        _gate?.Pass();
    }
}
