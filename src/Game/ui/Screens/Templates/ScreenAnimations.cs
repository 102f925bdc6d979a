using System.Numerics;
using Brindlewick.Engine.Animation;

namespace Brindlewick.Saltmere.Ui.Screens.Templates;

/// <summary>The animator controllers of the banners and the start screen, built in code.</summary>
public static class ScreenAnimations
{
    private const float PopSeconds = 0.25f;

    /// <summary>The appear banner: pops in and holds (event at the end), hides on "Hide" (event at the end), "Show" again from hiding.</summary>
    public static AnimatorController AppearBanner(float showSeconds, float hideSeconds)
    {
        var controller = new AnimatorController("MapAreaAppearBanner");
        controller.AddParameter("Show", AnimatorParameterType.Trigger);
        controller.AddParameter("Hide", AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        var show = layer.AddState("Show", ShowClip("Show", showSeconds));
        var shown = layer.AddState("Shown", Hold("Shown"));
        var hiding = layer.AddState("Hiding", new AnimationClip("Hiding", hideSeconds, pose: static (in AnimationPoseContext p) =>
            p.Root.LocalScale = p.RestScale * new Vector3(MathF.Max(0f, 1f - p.NormalizedTime))).AddEvent(hideSeconds * 0.98f, "Animator_Internal_OnHidden"));
        layer.DefaultState = show;
        show.AddTransition(shown).WithExitTime(1f);
        show.AddTransition(hiding).When("Hide");
        shown.AddTransition(hiding).When("Hide");
        hiding.AddTransition(show).When("Show");
        return controller;
    }

    /// <summary>The unlock banner: pops in and holds, reporting the end of the show.</summary>
    public static AnimatorController UnlockBanner(float showSeconds)
    {
        var controller = new AnimatorController("MapAreaUnlockBanner");
        var layer = controller.AddLayer("Base");
        var show = layer.AddState("Show", ShowClip("Show", showSeconds));
        var shown = layer.AddState("Shown", Hold("Shown"));
        layer.DefaultState = show;
        show.AddTransition(shown).WithExitTime(1f);
        return controller;
    }

    /// <summary>The start screen: shown until "Hide", then it rises and shrinks away over <paramref name="hideSeconds"/>.</summary>
    public static AnimatorController StartScreen(float hideSeconds)
    {
        var controller = new AnimatorController("StartScreen");
        controller.AddParameter("Hide", AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        var shown = layer.AddState("Shown", Hold("Shown"));
        var hiding = layer.AddState("Hiding", new AnimationClip("Hiding", hideSeconds, pose: static (in AnimationPoseContext p) =>
        {
            var t = p.NormalizedTime;
            p.Root.LocalScale = p.RestScale * new Vector3(MathF.Max(0f, 1f - t * t));
        }));
        layer.DefaultState = shown;
        shown.AddTransition(hiding).When("Hide");
        return controller;
    }

    // Pops from 0 past 1 to 1 in its first quarter second, then holds; reports its end.
    private static AnimationClip ShowClip(string name, float seconds) =>
        new AnimationClip(name, seconds, pose: (in AnimationPoseContext p) =>
        {
            var t = MathF.Min(1f, p.NormalizedTime * seconds / PopSeconds);
            p.Root.LocalScale = p.RestScale * new Vector3(t < 0.7f ? 1.1f * t / 0.7f : 1.1f - 0.1f * (t - 0.7f) / 0.3f);
        }).AddEvent(seconds * 0.98f, "Animator_Internal_OnShown");

    private static AnimationClip Hold(string name) =>
        new(name, 1f, loop: true, pose: static (in AnimationPoseContext p) => p.Root.LocalScale = p.RestScale);
}
