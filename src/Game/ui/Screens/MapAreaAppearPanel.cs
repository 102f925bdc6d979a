using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Ui.Screens;

/// <summary>
/// The short banner of a map area coming into play: it shows (trigger "Show"), reports the end of its show
/// animation, then hides (trigger "Hide") and switches itself off when that ends.
/// </summary>
public sealed class MapAreaAppearPanel : Behaviour
{
    private static readonly int ShowTrigger = Animator.StringToHash("Show");
    private static readonly int HideTrigger = Animator.StringToHash("Hide");

    /// <summary>Plays the banner; its clips call the two <c>Animator_Internal_</c> methods.</summary>
    [SerializeField] private Animator? _animator;

    private bool _isHiding;

    /// <summary>The show animation has ended.</summary>
    public event Action? OnShown;

    public Animator? Animator { get => _animator; set => _animator = value; }

    public bool IsHiding => _isHiding;

    public void Show()
    {
        GameObject.SetActive(true);
        if (_isHiding) _animator?.SetTrigger(ShowTrigger);
        _isHiding = false;
    }

    public void Hide()
    {
        _animator?.SetTrigger(HideTrigger);
        _isHiding = true;
    }

    public void Animator_Internal_OnShown() => OnShown?.Invoke();

    public void Animator_Internal_OnHidden()
    {
        GameObject.SetActive(false);
        _isHiding = false;
    }

    protected override void Awake() => GameObject.SetActive(false);
}
