using System.Numerics;

namespace Brindlewick.Engine.Navigation;

/// <summary>
/// The top face of one walkable box seen from above: four corners on the ground plane (x, z) and the height of the
/// face, so points on the mesh stand on the box they lie over.
/// </summary>
internal readonly record struct WalkableRect(Vector2 A, Vector2 B, Vector2 C, Vector2 D, float Top)
{
    /// <summary>True when <paramref name="p"/> lies on the face or its rim.</summary>
    public bool Contains(Vector2 p)
    {
        var ab = Side(A, B, p);
        var bc = Side(B, C, p);
        var cd = Side(C, D, p);
        var da = Side(D, A, p);
        return (ab >= 0f && bc >= 0f && cd >= 0f && da >= 0f) || (ab <= 0f && bc <= 0f && cd <= 0f && da <= 0f);
    }

    public float DistanceSquaredToCentre(Vector2 p) => Vector2.DistanceSquared((A + B + C + D) * 0.25f, p);

    private static float Side(Vector2 from, Vector2 to, Vector2 p) =>
        (to.X - from.X) * (p.Y - from.Y) - (to.Y - from.Y) * (p.X - from.X);
}
