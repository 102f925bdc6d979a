namespace Brindlewick.Engine.Animation;

/// <summary>What an animator plays: a controller, or an override controller that swaps some of its clips.</summary>
public abstract class RuntimeAnimatorController
{
    public abstract string Name { get; }

    /// <summary>The controller whose parameters, layers and states are played.</summary>
    public abstract AnimatorController Controller { get; }

    /// <summary>The clips of the states as this controller plays them (overrides applied), without repeats.</summary>
    public IReadOnlyList<AnimationClip> AnimationClips
    {
        get
        {
            var clips = new List<AnimationClip>();
            foreach (var original in Controller.OriginalClips)
            {
                var clip = Resolve(original);
                if (clip is not null && !clips.Contains(clip)) clips.Add(clip);
            }

            return clips;
        }
    }

    /// <summary>The clip played where the controller names <paramref name="original"/>.</summary>
    public abstract AnimationClip? Resolve(AnimationClip? original);
}
