/*
 * Builds the state machines that play a zone locker's removal, working only through the scale of
 * the animated root. Each rests in an idle loop at the rest scale until the "Hide" trigger is set,
 * then runs a 0.6-second clip down to zero. No transition leads back to idle, so what was hidden
 * stays hidden.
 */
using System.Numerics;
using Brindlewick.Engine.Animation;

namespace Brindlewick.Saltmere.Gameplay.Map.Templates;

/// <summary>The locker's two animator controllers: the crates burst and vanish, the worker steps away, both on "Hide".</summary>
public static class MapZoneLockerAnimations
{
    private const float BurstSeconds = 0.6f;

    /// <summary>Idle; on "Hide" the crates swell, burst (the explosion event) and shrink away (the hidden event).</summary>
    public static AnimatorController Obstacle()
    {
        var controller = new AnimatorController("ZoneLockerObstacle");
        controller.AddParameter("Hide", AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", new AnimationClip("Idle", 1f, loop: true, pose: static (in AnimationPoseContext p) => p.Root.LocalScale = p.RestScale));
        // Grows from 1 to 1.2 over the first 0.4 of the clip, then falls evenly to 0: at 0.7 the
        // factor is 1.2 * (1 - 0.3 / 0.6) = 0.6. Both branches meet at 1.2, so changing one alone
        // makes the crates jump.
        var burst = new AnimationClip("Burst", BurstSeconds, pose: static (in AnimationPoseContext p) =>
            p.Root.LocalScale = p.RestScale * new Vector3(p.NormalizedTime < 0.4f ? 1f + p.NormalizedTime * 0.5f : MathF.Max(0f, 1.2f * (1f - (p.NormalizedTime - 0.4f) / 0.6f))));
        burst.AddEvent(BurstSeconds * 0.4f, "Animator_Internal_OnExplosion");
        // Set at 0.588 s, just short of the exit at full length, so it falls while the burst state
        // is still playing.
        burst.AddEvent(BurstSeconds * 0.98f, "Animator_Internal_OnHidden");
        var gone = layer.AddState("Hidden", new AnimationClip("Hidden", 1f, loop: true, pose: static (in AnimationPoseContext p) => p.Root.LocalScale = Vector3.Zero));
        var hiding = layer.AddState("Burst", burst);
        layer.DefaultState = idle;
        idle.AddTransition(hiding).When("Hide");
        hiding.AddTransition(gone).WithExitTime(1f);
        return controller;
    }

    /// <summary>Idle; on "Hide" the worker shrinks away.</summary>
    public static AnimatorController Worker()
    {
        var controller = new AnimatorController("ZoneLockerWorker");
        controller.AddParameter("Hide", AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", new AnimationClip("Idle", 1f, loop: true, pose: static (in AnimationPoseContext p) => p.Root.LocalScale = p.RestScale));
        // The last pose is already zero scale, so no separate hidden state follows as it does for
        // the crates.
        var away = layer.AddState("Away", new AnimationClip("Away", BurstSeconds, pose: static (in AnimationPoseContext p) =>
            p.Root.LocalScale = p.RestScale * new Vector3(MathF.Max(0f, 1f - p.NormalizedTime))));
        layer.DefaultState = idle;
        idle.AddTransition(away).When("Hide");
        return controller;
    }
}
