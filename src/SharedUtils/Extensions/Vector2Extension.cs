using System.Numerics;

namespace Brindlewick.Utils.Extensions;

/// <summary>Copies of 2D vectors with one component replaced, and componentwise arithmetic that reads left to right.</summary>
public static class Vector2Extension
{
    public static Vector2 SetX(this Vector2 v, float value) => new(value, v.Y);

    public static Vector2 SetY(this Vector2 v, float value) => new(v.X, value);

    public static Vector2 Add(this Vector2 v, Vector2 w) => v + w;

    public static Vector2 Sub(this Vector2 v, Vector2 w) => v - w;

    public static Vector2 ScaleByVector(this Vector2 v, Vector2 s) => v * s;

    public static Vector2 ScaleByScalar(this Vector2 v, float k) => v * k;
}
