using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Buildings.Barns;

/// <summary>Shows and hides a part of the barn popup through its animator; the hide's end hides the object.</summary>
public sealed class BarnUpgradeUiAnimation : Behaviour
{
    private static readonly int Show = Animator.StringToHash("Show");
    private static readonly int Hide = Animator.StringToHash("Hide");

    [SerializeField] private Animator? _animator;

    public Animator? Animator { get => _animator; set => _animator = value; }

    public event Action? ShowCompleted;
    public event Action? HideCompleted;

    public void PlayShow()
    {
        GameObject.SetActive(true);
        _animator?.ResetTrigger(Hide);
        _animator?.SetTrigger(Show);
    }

    public void PlayHide()
    {
        if (!GameObject.ActiveInHierarchy || _animator is null)
        {
            OnHideCompleted();
            return;
        }
        _animator.ResetTrigger(Show);
        _animator.SetTrigger(Hide);
    }

    /// <summary>Called by the show animation's end event.</summary>
    public void OnShowCompleted() => ShowCompleted?.Invoke();

    /// <summary>Called by the hide animation's end event.</summary>
    public void OnHideCompleted()
    {
        GameObject.SetActive(false);
        HideCompleted?.Invoke();
    }
}
