/*
 * An integer pair with componentwise arithmetic, where Up is +Y and Right is +X. Equality and
 * hashing come from the record struct, so values with the same X and Y match as dictionary keys.
 */
namespace Brindlewick.Engine.Mathematics;

/// <summary>A pair of integers: tile coordinates, grid cells, pixel sizes.</summary>
public readonly record struct Vector2Int(int X, int Y)
{
    public static Vector2Int Zero => default;
    public static Vector2Int One => new(1, 1);
    public static Vector2Int Up => new(0, 1);
    public static Vector2Int Down => new(0, -1);
    public static Vector2Int Left => new(-1, 0);
    public static Vector2Int Right => new(1, 0);

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);
    public static Vector2Int operator -(Vector2Int a) => new(-a.X, -a.Y);
    public static Vector2Int operator *(Vector2Int a, int k) => new(a.X * k, a.Y * k);

    /// <summary>Squared length, exact in integers.</summary>
    public int SqrMagnitude => X * X + Y * Y;

    /// <summary>
    /// (3, 4) gives the root of 25, which is 5; comparing SqrMagnitude with a squared distance
    /// avoids the root.
    /// </summary>
    public float Magnitude => MathF.Sqrt(SqrMagnitude);

    public override string ToString() => $"({X}, {Y})";
}
