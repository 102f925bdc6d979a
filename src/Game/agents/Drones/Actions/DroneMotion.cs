using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Ai.Drones.Actions;

/// <summary>The drone's moves off the navigation mesh: straight flights and turns on the spot about the vertical axis.</summary>
internal static class DroneMotion
{
    /// <summary>Moves straight towards <paramref name="target"/> by <paramref name="step"/>, landing on it when the step would reach it.</summary>
    public static void FlyTowards(Transform drone, Vector3 target, float step)
    {
        var offset = target - drone.Position;
        var distance = offset.Length();
        drone.Position = distance <= step ? target : drone.Position + offset / distance * step;
    }

    /// <summary>The heading, in degrees about the vertical axis, of a look from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static float HeadingTowards(Vector3 from, Vector3 to)
    {
        var direction = to - from;
        return direction.X == 0f && direction.Z == 0f ? 0f : MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;
    }

    /// <summary>Faces <paramref name="target"/> at once, turning about the vertical axis only.</summary>
    public static void Face(Transform drone, Vector3 target) =>
        drone.Rotation = QuaternionEx.Euler(0f, HeadingTowards(drone.Position, target), 0f);

    /// <summary>
    /// Turns part of the way towards the heading of <paramref name="target"/> plus <paramref name="offset"/> degrees;
    /// true once the heading is within a quarter degree of it.
    /// </summary>
    public static bool TurnTowards(Transform drone, Vector3 target, float offset, float t)
    {
        var goalHeading = HeadingTowards(drone.Position, target) + offset;
        drone.Rotation = QuaternionEx.Slerp(drone.Rotation, QuaternionEx.Euler(0f, goalHeading, 0f), t);
        return MathF.Abs(DeltaAngle(QuaternionEx.ToEuler(drone.Rotation).Y, goalHeading)) < 0.25f;
    }

    private static float DeltaAngle(float a, float b)
    {
        var delta = (b - a) % 360f;
        if (delta > 180f) delta -= 360f;
        if (delta < -180f) delta += 360f;
        return delta;
    }
}
