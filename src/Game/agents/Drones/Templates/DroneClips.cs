using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Saltmere.Ai.Drones.Templates;

/// <summary>
/// The drone's procedural clips, posing its "Body" (the hovering hull) and the four "Body/RotorN" propellers: a
/// gentle hover, a forward-tilted flight, a busy harvest wobble, a lift with the load, and a slow doze.
/// </summary>
public static class DroneClips
{
    public const int RotorCount = 4;

    /// <summary>How high the hull hovers over the drone's root while it works.</summary>
    public const float HoverHeight = 2.4f;

    // Built once: a pose runs every frame and must not allocate.
    private static readonly string[] RotorPaths = Enumerable.Range(0, RotorCount).Select(i => $"Body/Rotor{i}").ToArray();

    public static AnimationClip Idle() => new(DroneAnimations.IdleName, 1.6f, loop: true, (in AnimationPoseContext p) => Pose(p, bob: 0.12f, tilt: 0f, spin: 2f, drop: 0f));
    public static AnimationClip FlyFree() => new(DroneAnimations.FlyFreeName, 0.8f, loop: true, (in AnimationPoseContext p) => Pose(p, bob: 0.05f, tilt: 14f, spin: 3f, drop: 0f));
    public static AnimationClip Harvest() => new(DroneAnimations.HarvestName, 0.5f, loop: true, (in AnimationPoseContext p) => Pose(p, bob: 0.08f, tilt: -8f, spin: 3f, drop: 0.6f));
    public static AnimationClip Convert() => new(DroneAnimations.ConvertName, 0.5f, loop: true, (in AnimationPoseContext p) => Pose(p, bob: 0.08f, tilt: 0f, spin: 3f, drop: 0.4f));
    public static AnimationClip Grab() => new(DroneAnimations.GrabName, 1f, loop: true, (in AnimationPoseContext p) => Pose(p, bob: 0.2f, tilt: 0f, spin: 3f, drop: 0.3f));
    public static AnimationClip Drop() => new(DroneAnimations.DropName, 1f, loop: true, (in AnimationPoseContext p) => Pose(p, bob: 0.1f, tilt: 0f, spin: 2f, drop: 0f));
    public static AnimationClip Sleep() => new(DroneAnimations.SleepName, 3f, loop: true, (in AnimationPoseContext p) => Pose(p, bob: 0.03f, tilt: 0f, spin: 0.5f, drop: 0.8f));
    public static AnimationClip SleepWithBox() => new(DroneAnimations.SleepWithBoxName, 3f, loop: true, (in AnimationPoseContext p) => Pose(p, bob: 0.03f, tilt: 0f, spin: 0.5f, drop: 0.2f));

    private static void Pose(in AnimationPoseContext p, float bob, float tilt, float spin, float drop)
    {
        var phase = p.NormalizedTime * MathF.Tau;
        if (p.Find("Body") is { } body)
        {
            body.LocalPosition = new Vector3(0f, HoverHeight - drop + bob * MathF.Sin(phase) * p.Weight, 0f);
            body.LocalRotation = QuaternionEx.Euler(tilt * p.Weight, 0f, 0f);
        }
        for (var i = 0; i < RotorCount; i++)
        {
            if (p.Find(RotorPaths[i]) is { } rotor) rotor.LocalRotation = QuaternionEx.Euler(0f, 360f * spin * p.NormalizedTime * (i % 2 == 0 ? 1f : -1f), 0f);
        }
    }
}
