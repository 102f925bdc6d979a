using System.Numerics;
using Brindlewick.Engine.Animation;

namespace Brindlewick.Saltmere.Ui.Templates;

/// <summary>The HUD's animator controllers, built in code: elements that pop in and out, and toasts that rise and fade.</summary>
public static class HudAnimations
{
    private const float PopSeconds = 0.2f;
    private const float ToastSeconds = 1.1f;

    /// <summary>Shown while the bool "IsShowing" holds: pops from 0 to 1.1 to 1, shrinks away when it drops.</summary>
    public static AnimatorController Showing()
    {
        var controller = new AnimatorController("HudShowing");
        controller.AddParameter("IsShowing", AnimatorParameterType.Bool, 1f);
        var layer = controller.AddLayer("Base");
        var shown = layer.AddState("Shown", new AnimationClip("Shown", PopSeconds, pose: static (in AnimationPoseContext p) =>
            p.Root.LocalScale = p.RestScale * new Vector3(Pop(p.NormalizedTime))));
        var hidden = layer.AddState("Hidden", new AnimationClip("Hidden", PopSeconds, pose: static (in AnimationPoseContext p) =>
            p.Root.LocalScale = p.RestScale * new Vector3(MathF.Max(0f, 1f - p.NormalizedTime))));
        layer.DefaultState = shown;
        shown.AddTransition(hidden).When(AnimatorConditionMode.IfNot, "IsShowing");
        hidden.AddTransition(shown).When(AnimatorConditionMode.If, "IsShowing");
        return controller;
    }

    /// <summary>A toast: hidden until <paramref name="trigger"/>, then it pops, rises and fades, and reports itself hidden.</summary>
    public static AnimatorController Toast(string trigger)
    {
        var controller = new AnimatorController("Toast");
        controller.AddParameter(trigger, AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        var hidden = layer.AddState("Hidden", new AnimationClip("Hidden", 1f, loop: true, pose: static (in AnimationPoseContext p) =>
            p.Root.LocalScale = Vector3.Zero));
        var clip = new AnimationClip("Show", ToastSeconds, pose: static (in AnimationPoseContext p) =>
        {
            var t = p.NormalizedTime;
            p.Root.LocalScale = p.RestScale * new Vector3(t < 0.8f ? Pop(t * 5f) : MathF.Max(0f, 1f - (t - 0.8f) * 5f));
            if (p.Find("Lift") is { } lift) lift.LocalPosition = new Vector3(0f, 24f * t, 0f);
        });
        clip.AddEvent(ToastSeconds * 0.98f, "Animator_Internal_OnHidden");
        var show = layer.AddState("Show", clip);
        layer.DefaultState = hidden;
        hidden.AddTransition(show).When(trigger);
        show.AddTransition(hidden).WithExitTime(1f);
        return controller;
    }

    /// <summary>Scale 0 → 1.1 → 1 over normalised time 0..1: the pop-in other screens share.</summary>
    internal static float Pop(float t) => t switch
    {
        >= 1f => 1f,
        < 0.7f => 1.1f * (t / 0.7f),
        _ => 1.1f - 0.1f * ((t - 0.7f) / 0.3f),
    };
}
