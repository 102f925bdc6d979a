using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Ui;

/// <summary>A one-trigger bounce of whatever gave something.</summary>
public sealed class BounceAnimationView : Behaviour
{
    private static readonly int Bounce = Animator.StringToHash("Bounce");

    /// <summary>Plays the bounce on its "Bounce" trigger.</summary>
    [SerializeField] private Animator? _animator;

    public Animator? Animator { get => _animator; set => _animator = value; }

    public void RunBounce() => _animator?.SetTrigger(Bounce);
}
