using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Ui.Hud;

/// <summary>Shows and hides the whole gameplay screen by its animator bool "IsShowing" (hidden while shops are being upgraded).</summary>
public sealed class GameplayScreenShowingAnimation : Behaviour
{
    private static readonly int IsShowing = Animator.StringToHash("IsShowing");

    /// <summary>Animates the screen in and out.</summary>
    [SerializeField] private Animator? _animator;

    public Animator? Animator { get => _animator; set => _animator = value; }

    public void SetShowing(bool showing) => _animator?.SetBool(IsShowing, showing);
}
