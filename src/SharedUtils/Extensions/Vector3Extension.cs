using System.Numerics;

namespace Brindlewick.Utils.Extensions;

/// <summary>Copies of 3D vectors with one component replaced, and componentwise arithmetic that reads left to right.</summary>
public static class Vector3Extension
{
    public static Vector3 SetX(this Vector3 v, float value) => new(value, v.Y, v.Z);

    public static Vector3 SetY(this Vector3 v, float value) => new(v.X, value, v.Z);

    public static Vector3 SetZ(this Vector3 v, float value) => new(v.X, v.Y, value);

    public static Vector3 Add(this Vector3 v, Vector3 w) => v + w;

    public static Vector3 Sub(this Vector3 v, Vector3 w) => v - w;

    public static Vector3 ScaleByVector(this Vector3 v, Vector3 s) => v * s;

    public static Vector3 ScaleByScalar(this Vector3 v, float k) => v * k;
}
