/*
 * Maps a curve parameter to a segment and a fraction within it, gathers the four control points
 * around that segment, and blends them by Catmull-Rom into a position or a derivative.
 */
using System.Numerics;

namespace Brindlewick.Engine.Splines;

public sealed partial class Spline
{
    /// <summary>Converts a position in <paramref name="units"/> to a distance along the curve (clamped).</summary>
    public float ToDistance(float position, PathUnits units) => units switch
    {
        PathUnits.Distance => Math.Clamp(position, 0f, Length),
        PathUnits.Normalized => Math.Clamp(position, 0f, 1f) * Length,
        _ => ParameterToDistance(position / SegmentCount),
    };

    private (int Segment, float Local) Locate(float t)
    {
        var scaled = Math.Clamp(t, 0f, 1f) * SegmentCount;
        // At t = 1 the scaled value equals SegmentCount, so the cap yields the last segment with
        // local 1; with 4 segments, t = 0.625 gives segment 2, local 0.5.
        var segment = Math.Min((int)scaled, SegmentCount - 1);
        return (segment, scaled - segment);
    }

    private (Vector3, Vector3, Vector3, Vector3) SegmentPoints(int segment)
    {
        var n = _points.Length;
        // The second modulo is needed because % keeps the sign: with n = 5, index -1 wraps to 4.
        Vector3 At(int i) => Closed ? _points[((i % n) + n) % n] : _points[Math.Clamp(i, 0, n - 1)];
        var p1 = At(segment);
        var p2 = At(segment + 1);
        // Open ends mirror their neighbour so the curve leaves the end point heading at the next one.
        var p0 = !Closed && segment == 0 ? 2f * p1 - p2 : At(segment - 1);
        var p3 = !Closed && segment + 1 == n - 1 ? 2f * p2 - p1 : At(segment + 2);
        return (p0, p1, p2, p3);
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    /// <summary>
    /// Not unit length; at t = 0 it is half of p2 - p0.
    /// </summary>
    private static Vector3 CatmullRomDerivative(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        0.5f * ((p2 - p0) + 2f * (2f * p0 - 5f * p1 + 4f * p2 - p3) * t + 3f * (3f * p1 - p0 - 3f * p2 + p3) * t * t);
}
