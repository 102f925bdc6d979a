using System.Numerics;
using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Utils.Extensions;

/// <summary>
/// Rotation follow without overshoot, done on the four components of the quaternion, and the conversions between
/// angular velocity and the quaternion's time derivative that go with it.
/// </summary>
public static class QuaternionUtil
{
    /// <summary>
    /// Moves <paramref name="rotation"/> toward <paramref name="target"/> along the shorter arc, critically damped;
    /// <paramref name="derivative"/> carries the state between frames and is kept tangent to the result.
    /// </summary>
    public static Quaternion SmoothDamp(Quaternion rotation, Quaternion target, ref Vector4 derivative, float smoothTime, float deltaTime)
    {
        if (deltaTime < float.Epsilon) return rotation;
        if (Quaternion.Dot(rotation, target) <= 0f) target = new Quaternion(-target.X, -target.Y, -target.Z, -target.W);

        var dx = derivative.X;
        var dy = derivative.Y;
        var dz = derivative.Z;
        var dw = derivative.W;
        var result = Vector4.Normalize(new Vector4(
            MathEx.SmoothDamp(rotation.X, target.X, ref dx, smoothTime, deltaTime),
            MathEx.SmoothDamp(rotation.Y, target.Y, ref dy, smoothTime, deltaTime),
            MathEx.SmoothDamp(rotation.Z, target.Z, ref dz, smoothTime, deltaTime),
            MathEx.SmoothDamp(rotation.W, target.W, ref dw, smoothTime, deltaTime)));

        var velocity = new Vector4(dx, dy, dz, dw);
        derivative = velocity - result * (Vector4.Dot(velocity, result) / Vector4.Dot(result, result));
        return new Quaternion(result.X, result.Y, result.Z, result.W);
    }

    public static Vector4 AngVelToDeriv(Quaternion rotation, Vector3 angularVelocity)
    {
        var product = new Quaternion(angularVelocity, 0f) * rotation;
        return new Vector4(product.X, product.Y, product.Z, product.W) * 0.5f;
    }

    public static Vector3 DerivToAngVel(Quaternion rotation, Vector4 derivative)
    {
        var product = new Quaternion(derivative.X, derivative.Y, derivative.Z, derivative.W) * Quaternion.Inverse(rotation);
        return new Vector3(product.X, product.Y, product.Z) * 2f;
    }

    public static Quaternion IntegrateRotation(Quaternion rotation, Vector3 angularVelocity, float deltaTime)
    {
        if (deltaTime < float.Epsilon) return rotation;
        var step = new Vector4(rotation.X, rotation.Y, rotation.Z, rotation.W) + AngVelToDeriv(rotation, angularVelocity) * deltaTime;
        step = Vector4.Normalize(step);
        return new Quaternion(step.X, step.Y, step.Z, step.W);
    }
}
