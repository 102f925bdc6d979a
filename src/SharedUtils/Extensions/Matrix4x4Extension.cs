using System.Numerics;
using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Utils.Extensions;

/// <summary>
/// Pulls translation, rotation and scale back out of a transform matrix. The engine's matrices take row vectors
/// (world = local × parent), so the axis vectors and the translation are the matrix's rows 0 to 3.
/// </summary>
public static class Matrix4x4Extension
{
    public static Vector3 DecomposeTranslation(this Matrix4x4 m) => new(m.M41, m.M42, m.M43);

    /// <summary>The rotation that looks along the matrix's forward axis with its up axis as up.</summary>
    public static Quaternion DecomposeRotation(this Matrix4x4 m) =>
        QuaternionEx.LookRotation(new Vector3(m.M31, m.M32, m.M33), new Vector3(m.M21, m.M22, m.M23));

    /// <summary>The lengths of the three axes, each taken over all four components.</summary>
    public static Vector3 DecomposeScale(this Matrix4x4 m) => new(
        new Vector4(m.M11, m.M12, m.M13, m.M14).Length(),
        new Vector4(m.M21, m.M22, m.M23, m.M24).Length(),
        new Vector4(m.M31, m.M32, m.M33, m.M34).Length());
}
