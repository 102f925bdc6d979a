/*
 * Poses the skin's joints from formulas instead of keyframes. Each factory method returns a new
 * looping clip that pairs a length, and for some clips events, with a pose function that receives
 * a normalized time and a weight. The pose functions look joints up by path and skip those that
 * are missing, so a part renamed in the skin stops moving without an error. Event times are in
 * seconds, not fractions of the clip.
 */
using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Player.Animations;

namespace Brindlewick.Saltmere.Player.Templates;

/// <summary>
/// The skins' procedural clips, posing the children the skin builder names: a standing idle, a run cycle whose
/// feet report touching down, a chop swing with its sweep and trail events, a vacuum hold, and the pose for
/// riding the saucer.
/// </summary>
public static class CharacterClips
{
    public const float RunLength = 0.6f;
    public const float WalkLength = 0.9f;
    public const float ChopLength = 0.8f;

    public static AnimationClip Idle() => new("Idle", 2f, loop: true, IdlePose);

    /// <summary>
    /// The feet land where Stride's sine peaks: 0.15 / 0.6 = 0.25 of the cycle has the left leg
    /// fully forward, 0.45 / 0.6 = 0.75 the right. A new RunLength needs new event times.
    /// </summary>
    public static AnimationClip Run() => new AnimationClip("Run", RunLength, loop: true, RunPose)
        .AddEvent(0.15f, CharacterAnimations.StepLeftEvent)
        .AddEvent(0.45f, CharacterAnimations.StepRightEvent);

    /// <summary>
    /// The same quarter points as in Run, for the longer cycle: 0.225 / 0.9 = 0.25 and 0.675 / 0.9
    /// = 0.75.
    /// </summary>
    public static AnimationClip Walk() => new AnimationClip("Walk", WalkLength, loop: true, WalkPose)
        .AddEvent(0.225f, CharacterAnimations.StepLeftEvent)
        .AddEvent(0.675f, CharacterAnimations.StepRightEvent);

    public static AnimationClip UfoRide() => new("UfoRide", 1.5f, loop: true, UfoPose);

    /// <summary>
    /// ChopArmPose's fast swing lasts from 0.3 to 0.5 of the cycle, which is 0.24 to 0.4 seconds.
    /// The sweep therefore starts partway through it, with the arm at -52.5 degrees, and ends after
    /// it.
    /// </summary>
    public static AnimationClip Chop() => new AnimationClip("Chop", ChopLength, loop: true, ChopArmPose)
        .AddEvent(0.3f, CharacterAnimations.ChopSweepStartEvent)
        .AddEvent(0.34f, CharacterAnimations.ChopSweepTrailStartEvent)
        .AddEvent(0.5f, CharacterAnimations.ChopSweepEndEvent)
        .AddEvent(0.56f, CharacterAnimations.ChopSweepTrailEndEvent);

    /// <summary>
    /// Shares ChopLength with Chop so that the twist of the body and the swing of the arm stay in
    /// step.
    /// </summary>
    public static AnimationClip ChopLean() => new("ChopLean", ChopLength, loop: true, ChopBodyPose);

    public static AnimationClip Vacuum() => new AnimationClip("Vacuum", 1f, loop: true, VacuumArmPose)
        .AddEvent(0.05f, CharacterAnimations.VacuumingStartEvent);

    public static AnimationClip VacuumLean() => new("VacuumLean", 1f, loop: true, VacuumBodyPose);

    private static void IdlePose(in AnimationPoseContext p)
    {
        var breath = 0.015f * MathF.Sin(p.NormalizedTime * MathF.Tau);
        Set(p, "Body", new Vector3(0f, CharacterSkinLayout.BodyHeight + breath, 0f), Quaternion.Identity);
        Swing(p, "Body/ArmL", 4f);
        Swing(p, "Body/ArmR", -4f);
        Swing(p, "LegL", 0f);
        Swing(p, "LegR", 0f);
    }

    private static void RunPose(in AnimationPoseContext p) => Stride(p, swingDegrees: 38f, bob: 0.06f, leanDegrees: 8f);

    private static void WalkPose(in AnimationPoseContext p) => Stride(p, swingDegrees: 22f, bob: 0.03f, leanDegrees: 2f);

    // Arms and legs swing in opposition; the body bobs twice a cycle, once per step.
    private static void Stride(in AnimationPoseContext p, float swingDegrees, float bob, float leanDegrees)
    {
        var phase = p.NormalizedTime * MathF.Tau;
        var swing = swingDegrees * MathF.Sin(phase) * p.Weight;
        // The absolute cosine peaks twice a cycle: the body is highest at 0 and 0.5, as the legs
        // pass each other, and lowest at 0.25 and 0.75, as the feet land.
        var lift = bob * MathF.Abs(MathF.Cos(phase)) * p.Weight;
        Set(p, "Body", new Vector3(0f, CharacterSkinLayout.BodyHeight + lift, 0f), QuaternionEx.Euler(leanDegrees * p.Weight, 0f, 0f));
        Swing(p, "Body/ArmL", -swing);
        Swing(p, "Body/ArmR", swing);
        Swing(p, "LegL", swing);
        Swing(p, "LegR", -swing);
    }

    private static void UfoPose(in AnimationPoseContext p)
    {
        var wave = 20f * MathF.Sin(p.NormalizedTime * MathF.Tau);
        Set(p, "Body", new Vector3(0f, CharacterSkinLayout.BodyHeight - 0.25f, 0f), Quaternion.Identity);
        Swing(p, "Body/ArmL", 0f, 150f + wave);
        Swing(p, "Body/ArmR", 0f, -20f);
        Swing(p, "LegL", -80f);
        Swing(p, "LegR", -80f);
    }

    private static void ChopArmPose(in AnimationPoseContext p)
    {
        // Raised behind the shoulder, then a fast sweep across the front.
        var t = p.NormalizedTime;
        // Three linear pieces that meet at -120 and 60 degrees and return to 0, so the loop has no
        // jump. Halfway through the sweep, at t = 0.4, the angle is -30.
        var angle = t < 0.3f ? MathEx.Lerp(0f, -120f, t / 0.3f) : t < 0.5f ? MathEx.Lerp(-120f, 60f, (t - 0.3f) / 0.2f) : MathEx.Lerp(60f, 0f, (t - 0.5f) / 0.5f);
        Swing(p, "Body/ArmR", angle * p.Weight);
    }

    private static void ChopBodyPose(in AnimationPoseContext p)
    {
        if (p.Find("Body") is not { } body) return;
        var twist = 20f * MathF.Sin(p.NormalizedTime * MathF.Tau) * p.Weight;
        // Only the rotation is written, so the height that the locomotion pose gave the body is
        // kept.
        body.LocalRotation = QuaternionEx.Euler(0f, twist, 0f);
    }

    private static void VacuumArmPose(in AnimationPoseContext p)
    {
        // Four shakes a cycle, added with opposite signs: at a peak and full weight the left arm
        // gets -67 degrees and the right -73.
        var shake = 3f * MathF.Sin(p.NormalizedTime * MathF.Tau * 4f);
        Swing(p, "Body/ArmL", (-70f + shake) * p.Weight);
        Swing(p, "Body/ArmR", (-70f - shake) * p.Weight);
    }

    private static void VacuumBodyPose(in AnimationPoseContext p)
    {
        if (p.Find("Body") is { } body) body.LocalRotation = QuaternionEx.Euler(12f * p.Weight, 0f, 0f);
    }

    private static void Set(in AnimationPoseContext p, string path, Vector3 position, Quaternion rotation)
    {
        if (p.Find(path) is not { } target) return;
        target.LocalPosition = position;
        target.LocalRotation = rotation;
    }

    // A limb turns about its top: positive pitch swings it forward.
    private static void Swing(in AnimationPoseContext p, string path, float pitch, float roll = 0f)
    {
        if (p.Find(path) is { } limb) limb.LocalRotation = QuaternionEx.Euler(-pitch, 0f, roll);
    }
}
