/*
 * Computes the customers' poses from normalised clip time instead of stored keyframes. Each
 * factory method wraps a pose function in a clip; all but Consume share Pose and differ in length,
 * looping and three amplitudes. Pose and ConsumePose write through Set and Rotate, which look
 * parts up by path below the animated object. Those paths and BodyHeight have to agree with the
 * figure that CustomerTemplateBuilder assembles.
 */
using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Saltmere.Ai.Customers.Templates;

/// <summary>
/// The customers' procedural clips, posing the figure's "Body", "Body/ArmL", "Body/ArmR", "LegL" and "LegR":
/// standing, walking, a happy hop, the arrival jump, eating, and the three placeholder phases of an attraction.
/// </summary>
public static class CustomerClips
{
    public const float ConsumeLength = 1.6f;
    public const float UnlockLength = 1f;
    /// <summary>
    /// Resting height of the body's centre. The poses write the absolute position, so the figure is
    /// built with this same value.
    /// </summary>
    public const float BodyHeight = 0.95f;

    /// <summary>
    /// In these clips bob is a height, while swing and arms are angles in degrees.
    /// </summary>
    public static AnimationClip Idle() => new("Idle", 2f, loop: true, (in AnimationPoseContext p) => Pose(p, bob: 0.01f, swing: 0f, arms: 4f));
    public static AnimationClip IdleHappy() => new("IdleHappy", 0.8f, loop: true, (in AnimationPoseContext p) => Pose(p, bob: 0.08f, swing: 0f, arms: 150f));
    public static AnimationClip Walking() => new("Walking", 0.9f, loop: true, (in AnimationPoseContext p) => Pose(p, bob: 0.03f, swing: 22f, arms: 0f));
    public static AnimationClip WalkingHappy() => new("WalkingHappy", 0.7f, loop: true, (in AnimationPoseContext p) => Pose(p, bob: 0.08f, swing: 30f, arms: 40f));
    public static AnimationClip Unlock() => new("Unlock", UnlockLength, loop: false, (in AnimationPoseContext p) => Pose(p, bob: 0.3f, swing: 0f, arms: 160f));
    public static AnimationClip Consume() => new("Consume", ConsumeLength, loop: false, ConsumePose);
    public static AnimationClip InteractIn() => new("InteractIn", 0.5f, loop: false, (in AnimationPoseContext p) => Pose(p, bob: 0f, swing: 0f, arms: 30f));
    public static AnimationClip InteractIdle() => new("InteractIdle", 1f, loop: true, (in AnimationPoseContext p) => Pose(p, bob: 0.02f, swing: 0f, arms: 60f));
    public static AnimationClip InteractOut() => new("InteractOut", 0.5f, loop: false, (in AnimationPoseContext p) => Pose(p, bob: 0f, swing: 0f, arms: 30f));

    private static void ConsumePose(in AnimationPoseContext p)
    {
        // The right hand comes up to the mouth twice.
        var lift = MathF.Abs(MathF.Sin(p.NormalizedTime * MathF.Tau));
        Set(p, "Body", new Vector3(0f, BodyHeight, 0f), Quaternion.Identity);
        // The lift peaks at a quarter and three quarters of the clip, 0.4 s and 1.2 s, and is zero
        // at the start, middle and end.
        Rotate(p, "Body/ArmR", -140f * lift);
        Rotate(p, "Body/ArmL", 0f);
        Rotate(p, "LegL", 0f);
        Rotate(p, "LegR", 0f);
    }

    private static void Pose(in AnimationPoseContext p, float bob, float swing, float arms)
    {
        // One full sine turn per clip starts and ends at zero, so loops close without a jump.
        var phase = p.NormalizedTime * MathF.Tau;
        var stride = swing * MathF.Sin(phase) * p.Weight;
        // The absolute sine lifts the body twice per turn, once for each step. Walking at full
        // weight peaks at 0.95 + 0.03 = 0.98.
        Set(p, "Body", new Vector3(0f, BodyHeight + bob * MathF.Abs(MathF.Sin(phase)) * p.Weight, 0f), Quaternion.Identity);
        // Each arm swings against the leg on its side: a quarter into Walking, the left leg is at
        // 22 and the left arm at -22. The spread is mirrored between the arms and, unlike the
        // stride, is not scaled by weight.
        Rotate(p, "Body/ArmL", -stride, arms);
        Rotate(p, "Body/ArmR", stride, -arms);
        Rotate(p, "LegL", stride);
        Rotate(p, "LegR", -stride);
    }

    private static void Set(in AnimationPoseContext p, string path, Vector3 position, Quaternion rotation)
    {
        // A figure that lacks the part is left as it is, with no error.
        if (p.Find(path) is not { } part) return;
        part.LocalPosition = position;
        part.LocalRotation = rotation;
    }

    private static void Rotate(in AnimationPoseContext p, string path, float pitch, float roll = 0f)
    {
        if (p.Find(path) is { } part) part.LocalRotation = QuaternionEx.Euler(pitch, 0f, roll);
    }
}
