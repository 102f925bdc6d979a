using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Saltmere.Ui.Templates;

namespace Brindlewick.Saltmere.Tutorial.Templates;

/// <summary>The tutorial's animator controllers, built in code: the message panel's pop and hide, the pointer's bob.</summary>
public static class TutorialAnimations
{
    private const float PopSeconds = 0.25f;
    private const float HideSeconds = 0.2f;
    private const float BobSeconds = 0.9f;
    private const float BobHeight = 0.5f;

    /// <summary>Pops in when made, shrinks away on trigger "Hide" and then calls <c>Animator_Internal_OnHidden</c>.</summary>
    public static AnimatorController MessagePanel()
    {
        var controller = new AnimatorController("TutorialMessagePanel");
        controller.AddParameter("Hide", AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        var shown = layer.AddState("Shown", new AnimationClip("Shown", PopSeconds, pose: static (in AnimationPoseContext p) =>
            p.Root.LocalScale = p.RestScale * new Vector3(HudAnimations.Pop(p.NormalizedTime))));
        var hideClip = new AnimationClip("Hide", HideSeconds, pose: static (in AnimationPoseContext p) =>
            p.Root.LocalScale = p.RestScale * new Vector3(MathF.Max(0f, 1f - p.NormalizedTime)));
        hideClip.AddEvent(HideSeconds, "Animator_Internal_OnHidden");
        var hide = layer.AddState("Hide", hideClip);
        layer.DefaultState = shown;
        shown.AddTransition(hide).When("Hide");
        return controller;
    }

    /// <summary>The pointer's arrow bobs up and down over its point.</summary>
    public static AnimatorController PointerBob()
    {
        var controller = new AnimatorController("TutorialPointer");
        var layer = controller.AddLayer("Base");
        layer.DefaultState = layer.AddState("Bob", new AnimationClip("Bob", BobSeconds, loop: true, pose: static (in AnimationPoseContext p) =>
        {
            if (p.Find("Arrow") is { } arrow) arrow.LocalPosition = new Vector3(0f, BobHeight * MathF.Sin(p.NormalizedTime * MathF.Tau), 0f);
        }));
        return controller;
    }

}
