using System.Numerics;
using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Engine.Tweens;

/// <summary>The arithmetic a value tween needs of its value type; implemented by small structs so calls are static and allocation-free.</summary>
internal interface ITweenMath<T>
{
    /// <summary>The value that means "no change" (zero, or the identity rotation).</summary>
    static abstract T Identity { get; }

    static abstract T Lerp(T from, T to, float t);

    /// <summary>The change from <paramref name="from"/> to <paramref name="to"/>, applied <paramref name="times"/> times to <paramref name="value"/> (incremental loops, relative ends).</summary>
    static abstract T AddChange(T value, T from, T to, int times);
}

internal readonly struct FloatMath : ITweenMath<float>
{
    public static float Identity => 0f;
    public static float Lerp(float from, float to, float t) => from + (to - from) * t;
    public static float AddChange(float value, float from, float to, int times) => value + (to - from) * times;
}

internal readonly struct Vector2Math : ITweenMath<Vector2>
{
    public static Vector2 Identity => Vector2.Zero;
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;
    public static Vector2 AddChange(Vector2 value, Vector2 from, Vector2 to, int times) => value + (to - from) * times;
}

internal readonly struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Identity => Vector3.Zero;
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;
    public static Vector3 AddChange(Vector3 value, Vector3 from, Vector3 to, int times) => value + (to - from) * times;
}

internal readonly struct ColorMath : ITweenMath<Color>
{
    public static Color Identity => Color.Clear;
    public static Color Lerp(Color from, Color to, float t) =>
        new(from.R + (to.R - from.R) * t, from.G + (to.G - from.G) * t, from.B + (to.B - from.B) * t, from.A + (to.A - from.A) * t);

    public static Color AddChange(Color value, Color from, Color to, int times) =>
        new(value.R + (to.R - from.R) * times, value.G + (to.G - from.G) * times,
            value.B + (to.B - from.B) * times, value.A + (to.A - from.A) * times);
}

internal readonly struct QuaternionMath : ITweenMath<Quaternion>
{
    public static Quaternion Identity => Quaternion.Identity;

    // Slerp already takes the shorter arc; overshooting eases extrapolate along the same arc.
    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) =>
        t is >= 0f and <= 1f ? Quaternion.Slerp(from, to, t) : Extrapolate(from, to, t);

    public static Quaternion AddChange(Quaternion value, Quaternion from, Quaternion to, int times)
    {
        var change = to * Quaternion.Inverse(from);
        for (var i = 0; i < times; i++) value = change * value;
        return Quaternion.Normalize(value);
    }

    private static Quaternion Extrapolate(Quaternion from, Quaternion to, float t)
    {
        var change = to * Quaternion.Inverse(from);
        if (change.W < 0f) change = -change;
        var angle = 2f * MathF.Acos(Math.Clamp(change.W, -1f, 1f));
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - change.W * change.W));
        if (sin < 1e-6f) return from;
        var axis = new Vector3(change.X, change.Y, change.Z) / sin;
        return Quaternion.Normalize(Quaternion.CreateFromAxisAngle(axis, angle * t) * from);
    }
}
