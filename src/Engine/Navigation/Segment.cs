using System.Numerics;

namespace Brindlewick.Engine.Navigation;

/// <summary>One edge of a region's rim on the ground plane.</summary>
internal readonly record struct Segment(Vector2 A, Vector2 B)
{
    public Vector2 ClosestPoint(Vector2 p)
    {
        var ab = B - A;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared <= 0f) return A;
        var t = Math.Clamp(Vector2.Dot(p - A, ab) / lengthSquared, 0f, 1f);
        return A + ab * t;
    }

    /// <summary>True when the two segments cross at a point inside both (touching ends do not count).</summary>
    public bool Crosses(Vector2 c, Vector2 d)
    {
        var d1 = Cross(c, d, A);
        var d2 = Cross(c, d, B);
        var d3 = Cross(A, B, c);
        var d4 = Cross(A, B, d);
        return ((d1 > 0f && d2 < 0f) || (d1 < 0f && d2 > 0f)) && ((d3 > 0f && d4 < 0f) || (d3 < 0f && d4 > 0f));
    }

    private static float Cross(Vector2 from, Vector2 to, Vector2 p) =>
        (to.X - from.X) * (p.Y - from.Y) - (to.Y - from.Y) * (p.X - from.X);
}
