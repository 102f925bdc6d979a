using Brindlewick.Engine.Animation;

namespace Brindlewick.Utils.Animation;

/// <summary>Lookups in an animator's controller.</summary>
public static class AnimatorUtil
{
    /// <summary>The first clip of the controller with exactly this name, or none.</summary>
    public static AnimationClip? GetAnimationClip(Animator animator, string name) =>
        animator.Controller?.AnimationClips.FirstOrDefault(clip => string.Equals(clip.Name, name, StringComparison.Ordinal));
}
