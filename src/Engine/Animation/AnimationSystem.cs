using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Loop;

namespace Brindlewick.Engine.Animation;

/// <summary>The animators of one engine context, advanced together once per frame after the tweens and before the late updates.</summary>
public sealed class AnimationSystem
{
    private readonly RegistrationList<Animator> _animators = new();

    public int Count => _animators.Count;

    /// <summary>Advances every enabled animator by the frame's scaled or unscaled delta, by its update mode.</summary>
    public void Tick(float scaledDelta, float unscaledDelta)
    {
        _animators.BeginIteration();
        try
        {
            for (var i = 0; i < _animators.IterationCount; i++)
                TickOne(_animators[i], scaledDelta, unscaledDelta);
        }
        finally
        {
            _animators.EndIteration();
        }
    }

    private static void TickOne(Animator? animator, float scaledDelta, float unscaledDelta)
    {
        try
        {
            animator?.Tick(scaledDelta, unscaledDelta);
        }
        catch (Exception e)
        {
            // A failing state behaviour stops its own animator's step, not the others'.
            Log.Exception(e);
        }
    }

    internal void Register(Animator animator) => _animators.Add(animator);

    internal void Unregister(Animator animator) => _animators.Remove(animator);
}
