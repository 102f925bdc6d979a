using Brindlewick.Engine.Loop;

namespace Brindlewick.Engine.Animation;

/// <summary>The animators of one engine context, advanced together once per frame after the tweens and before the late updates.</summary>
public sealed class AnimationSystem
{
    private readonly RegistrationList<Animator> _animators = new();

    public int Count => _animators.Count;

    /// <summary>Advances every enabled animator by the frame's scaled or unscaled delta, by its update mode.</summary>
    public void Tick(float scaledDelta, float unscaledDelta) =>
        _animators.ForEach((scaledDelta, unscaledDelta), static (animator, delta) => animator.Tick(delta.scaledDelta, delta.unscaledDelta));

    internal void Register(Animator animator) => _animators.Add(animator);

    internal void Unregister(Animator animator) => _animators.Remove(animator);
}
