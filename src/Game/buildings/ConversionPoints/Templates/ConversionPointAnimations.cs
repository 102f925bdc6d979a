/*
 * Builds two animator controllers in code, with poses computed by functions of the clip's
 * normalized time. States change through the parameters declared on each controller, or by exit
 * time after the squash, so whatever drives the animators must use exactly these parameter names.
 * The two controllers are separate, and each declares its own "IsWorking".
 */
using System.Numerics;
using Brindlewick.Engine.Animation;

namespace Brindlewick.Saltmere.Buildings.ConversionPoints.Templates;

/// <summary>The animator controllers of the conversion point: the machine's work loop and the bar's show and hide.</summary>
internal static class ConversionPointAnimations
{
    public const string Blade = "Blade";

    /// <summary>The blade spins while "IsWorking"; "FinishWorkLoop" squashes the machine once.</summary>
    public static AnimatorController Machine()
    {
        var controller = new AnimatorController("ConversionPointMachine");
        controller.AddParameter("IsWorking", AnimatorParameterType.Bool);
        controller.AddParameter("Progress", AnimatorParameterType.Float);
        controller.AddParameter("FinishWorkLoop", AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var working = layer.AddState("Working", new AnimationClip("Working", 1f, loop: true, pose: static (in AnimationPoseContext p) =>
        {
            // One full turn per loop: time 0.25 gives a quarter turn, and time 1 ends at the angle
            // of time 0, so the loop shows no jump. Without a node of this name the pose does
            // nothing.
            if (p.Find(Blade) is { } blade) blade.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, 0f, p.NormalizedTime * MathF.Tau);
        }));
        var finish = layer.AddState("Finish", new AnimationClip("Finish", 0.25f, pose: static (in AnimationPoseContext p) =>
        {
            // The half sine goes 0, 0.12, 0: halfway the machine is 1.12 wide and 0.88 high, and
            // it ends at its rest scale.
            var squash = MathF.Sin(p.NormalizedTime * MathF.PI) * 0.12f;
            p.Root.LocalScale = p.RestScale * new Vector3(1f + squash, 1f - squash, 1f + squash);
        }));
        layer.DefaultState = idle;
        idle.AddTransition(working).When(AnimatorConditionMode.If, "IsWorking");
        working.AddTransition(idle).When(AnimatorConditionMode.IfNot, "IsWorking");
        layer.AddAnyStateTransition(finish).When("FinishWorkLoop");
        // Leads to Idle even while work goes on; with "IsWorking" still true, Idle then passes on
        // to Working.
        finish.AddTransition(idle).WithExitTime();
        return controller;
    }

    /// <summary>The bar grows in while "IsWorking" and shrinks away when it goes off.</summary>
    public static AnimatorController Bar()
    {
        var controller = new AnimatorController("ConversionPointBar");
        controller.AddParameter("IsWorking", AnimatorParameterType.Bool);
        var layer = controller.AddLayer("Base");
        // The clamp keeps the scale from turning negative should the normalized time pass 1.
        var hidden = layer.AddState("Hidden", new AnimationClip("Hidden", 0.2f, pose: static (in AnimationPoseContext p) =>
            p.Root.LocalScale = p.RestScale * new Vector3(MathF.Max(0f, 1f - p.NormalizedTime))));
        var shown = layer.AddState("Shown", new AnimationClip("Shown", 0.2f, pose: static (in AnimationPoseContext p) =>
            p.Root.LocalScale = p.RestScale * new Vector3(MathF.Min(1f, p.NormalizedTime))));
        layer.DefaultState = hidden;
        hidden.AddTransition(shown).When(AnimatorConditionMode.If, "IsWorking");
        shown.AddTransition(hidden).When(AnimatorConditionMode.IfNot, "IsWorking");
        return controller;
    }
}
