using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Saltmere.Ui.Templates;

namespace Brindlewick.Saltmere.Levels.Panels.Templates;

/// <summary>The panels' animator controllers: the level-up banner's show, and the hint's pop-in and hide.</summary>
public static class LevelPanelsAnimations
{
    public const float BannerSeconds = 1.6f;
    private const float HideSeconds = 0.2f;

    /// <summary>Pops in whenever the banner is switched on, holds, and tells the banner it has been shown.</summary>
    public static AnimatorController Banner()
    {
        var controller = new AnimatorController("LevelUpBanner");
        var layer = controller.AddLayer("Base");
        var clip = new AnimationClip("Show", BannerSeconds, pose: static (in AnimationPoseContext p) =>
            p.Root.LocalScale = p.RestScale * new Vector3(HudAnimations.Pop(p.NormalizedTime * 4f)));
        clip.AddEvent(BannerSeconds * 0.99f, "Animator_Internal_OnShown");
        layer.DefaultState = layer.AddState("Show", clip);
        return controller;
    }

    /// <summary>Pops in when made; "Hide" shrinks it away and tells it it is gone.</summary>
    public static AnimatorController Hint()
    {
        var controller = new AnimatorController("GameplayMessagePanel");
        controller.AddParameter("Hide", AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        var shown = layer.AddState("Shown", new AnimationClip("Shown", 0.3f, pose: static (in AnimationPoseContext p) =>
            p.Root.LocalScale = p.RestScale * new Vector3(HudAnimations.Pop(p.NormalizedTime))));
        var hideClip = new AnimationClip("Hide", HideSeconds, pose: static (in AnimationPoseContext p) =>
            p.Root.LocalScale = p.RestScale * new Vector3(MathF.Max(0f, 1f - p.NormalizedTime)));
        hideClip.AddEvent(HideSeconds * 0.95f, "Animator_Internal_OnHidden");
        var hide = layer.AddState("Hide", hideClip);
        layer.DefaultState = shown;
        shown.AddTransition(hide).When("Hide");
        return controller;
    }
}
