/*
 * Builds the controller that scales a barn panel in and out. It rests in a looping Idle state
 * until a Show or Hide trigger arrives, and either trigger can take over from any state. Both
 * clips multiply the rest scale, so a panel's own scale is kept.
 */
using System.Numerics;
using Brindlewick.Engine.Animation;

namespace Brindlewick.Saltmere.Buildings.Barns.Templates;

/// <summary>The pop-in and shrink-away of the barn popup and its button, with the end events the animation component hears.</summary>
internal static class BarnAnimations
{
    public static AnimatorController ShowHide(string name)
    {
        var controller = new AnimatorController(name);
        controller.AddParameter("Show", AnimatorParameterType.Trigger);
        controller.AddParameter("Hide", AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var showClip = new AnimationClip("Show", 0.2f, pose: static (in AnimationPoseContext p) =>
            p.Root.LocalScale = p.RestScale * new Vector3(Pop(p.NormalizedTime)));
        // Fires at 0.19 of the clip's 0.2 seconds, just before its end, and is bound by method
        // name, so the handler must stay on BarnUpgradeUiAnimation. The hide event below works
        // alike: at 0.14 of 0.15 seconds the scale is down to about 0.07.
        showClip.AddEvent(0.19f, nameof(BarnUpgradeUiAnimation.OnShowCompleted));
        var hideClip = new AnimationClip("Hide", 0.15f, pose: static (in AnimationPoseContext p) =>
            p.Root.LocalScale = p.RestScale * new Vector3(MathF.Max(0f, 1f - p.NormalizedTime)));
        hideClip.AddEvent(0.14f, nameof(BarnUpgradeUiAnimation.OnHideCompleted));
        var show = layer.AddState("Show", showClip);
        var hide = layer.AddState("Hide", hideClip);
        layer.DefaultState = idle;
        layer.AddAnyStateTransition(show).When("Show");
        layer.AddAnyStateTransition(hide).When("Hide");
        return controller;
    }

    // Scale 0 → 1.1 → 1.
    private static float Pop(float t) => t < 0.7f ? t / 0.7f * 1.1f : 1.1f - (t - 0.7f) / 0.3f * 0.1f;
}
