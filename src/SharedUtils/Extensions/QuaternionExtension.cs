/*
 * Every setter splits the rotation into Euler angles, swaps one and composes a new quaternion from
 * the three. The argument is a struct passed by value, so the caller's rotation stays as it was
 * and only the returned one carries the change.
 */
using System.Numerics;
using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Utils.Extensions;

/// <summary>A rotation rebuilt from its Euler angles (degrees) with one of them replaced.</summary>
public static class QuaternionExtension
{
    public static Quaternion SetEulerX(this Quaternion rotation, float angle)
    {
        var euler = QuaternionEx.ToEuler(rotation);
        return QuaternionEx.Euler(angle, euler.Y, euler.Z);
    }

    public static Quaternion SetEulerY(this Quaternion rotation, float angle)
    {
        var euler = QuaternionEx.ToEuler(rotation);
        return QuaternionEx.Euler(euler.X, angle, euler.Z);
    }

    public static Quaternion SetEulerZ(this Quaternion rotation, float angle)
    {
        var euler = QuaternionEx.ToEuler(rotation);
        return QuaternionEx.Euler(euler.X, euler.Y, angle);
    }
}
