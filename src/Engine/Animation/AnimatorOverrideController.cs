namespace Brindlewick.Engine.Animation;

/// <summary>Plays another controller with some clips replaced; clips are matched by the original clip's name.</summary>
public sealed class AnimatorOverrideController : RuntimeAnimatorController
{
    private readonly Dictionary<string, AnimationClip?> _overrides = new(StringComparer.Ordinal);

    public AnimatorOverrideController(RuntimeAnimatorController baseController)
    {
        ArgumentNullException.ThrowIfNull(baseController);
        BaseController = baseController;
    }

    public RuntimeAnimatorController BaseController { get; }
    public override string Name => BaseController.Name;
    public override AnimatorController Controller => BaseController.Controller;

    /// <summary>The clip that replaces the original clip named <paramref name="originalClipName"/>; null removes the override.</summary>
    public AnimationClip? this[string originalClipName]
    {
        get => _overrides.TryGetValue(originalClipName, out var clip) ? clip : null;
        set
        {
            if (value is null) _overrides.Remove(originalClipName);
            else _overrides[originalClipName] = value;
        }
    }

    public override AnimationClip? Resolve(AnimationClip? original)
    {
        if (original is null) return null;
        return _overrides.TryGetValue(original.Name, out var replacement) && replacement is not null
            ? replacement
            : BaseController.Resolve(original);
    }
}
