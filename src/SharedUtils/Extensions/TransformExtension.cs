/*
 * Writes to the given transform in place and returns that same instance, so every step of a chain
 * acts on one object.
 */
using System.Numerics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Utils.Extensions;

/// <summary>Local pose resets and parenting that return the transform, so set-up code can chain them.</summary>
public static class TransformExtension
{
    public static Transform LocalResetPosition(this Transform t)
    {
        t.LocalPosition = Vector3.Zero;
        return t;
    }

    public static Transform LocalResetRotation(this Transform t)
    {
        t.LocalRotation = Quaternion.Identity;
        return t;
    }

    public static Transform LocalResetScale(this Transform t)
    {
        t.LocalScale = Vector3.One;
        return t;
    }

    /// <summary>
    /// Local values are relative to the parent, so in a chain this belongs after SetParentChained
    /// when the object should end up exactly at its new parent's pose.
    /// </summary>
    public static Transform LocalResetAll(this Transform t) => t.LocalResetPosition().LocalResetRotation().LocalResetScale();

    public static Transform SetParentChained(this Transform t, Transform? parent, bool keepWorldPosition)
    {
        t.SetParent(parent, keepWorldPosition);
        return t;
    }
}
