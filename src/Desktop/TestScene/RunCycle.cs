using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Mathematics;

namespace Saltmere.Desktop.TestScene;

/// <summary>A procedural run: the body bobs and leans, the feet swing, and each foot reports touching down.</summary>
internal static class RunCycle
{
    public const float Length = 0.6f;

    public static AnimatorController Controller()
    {
        var clip = new AnimationClip("Run", Length, loop: true, Pose)
            .AddEvent(0.15f, "OnStepLeft")
            .AddEvent(0.45f, "OnStepRight");
        var controller = new AnimatorController("Runner");
        controller.AddLayer("Base").AddState("Run", clip);
        return controller;
    }

    private static void Pose(in AnimationPoseContext pose)
    {
        var phase = pose.NormalizedTime * MathF.Tau;
        if (pose.Find("Body") is { } body)
        {
            body.LocalPosition = new Vector3(0f, 0.8f + 0.12f * MathF.Abs(MathF.Sin(phase)) * pose.Weight, 0f);
            body.LocalRotation = QuaternionEx.Euler(8f * pose.Weight, 0f, 6f * MathF.Sin(phase) * pose.Weight);
        }

        // The left foot is down at a quarter of the cycle, the right one at three quarters.
        if (pose.Find("FootL") is { } left) left.LocalPosition = Foot(-0.22f, phase, pose.Weight);
        if (pose.Find("FootR") is { } right) right.LocalPosition = Foot(0.22f, phase + MathF.PI, pose.Weight);
    }

    private static Vector3 Foot(float side, float phase, float weight) =>
        new(side, 0.1f + 0.15f * MathF.Max(0f, -MathF.Sin(phase + MathF.PI / 2f)) * weight, 0.35f * MathF.Cos(phase + MathF.PI / 2f) * weight);
}
