using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;
using R3;

namespace Brindlewick.Saltmere.Ui.Hud;

/// <summary>A HUD element that animates in and out as its switch of the activation service changes.</summary>
public abstract class GameplayScreenHudActivation : Behaviour
{
    private static readonly int IsShowing = Animator.StringToHash("IsShowing");

    /// <summary>Animates the element in and out by its "IsShowing" bool.</summary>
    [SerializeField] private Animator? _animator;

    private GameplayUiActivationService? _uiActivationService;

    public Animator? Animator { get => _animator; set => _animator = value; }

    public void Construct(GameplayUiActivationService uiActivationService) => _uiActivationService = uiActivationService;

    protected abstract ReadOnlyReactiveProperty<bool> GetActivationProp(GameplayUiActivationService activationService);

    protected override void Start()
    {
        if (_uiActivationService is null || _animator is null) return;
        GetActivationProp(_uiActivationService)
            .Subscribe(_animator, static (showing, animator) => animator.SetBool(IsShowing, showing))
            .RegisterTo(DestroyCancellationToken);
    }
}
