using System.Numerics;

namespace Brindlewick.Engine.Splines;

/// <summary>
/// A curve through control points in its own space, with an arc-length table for distance queries. The parameter
/// t runs 0..1 with every segment taking the same share; distances run 0..<see cref="Length"/> and are clamped.
/// </summary>
public sealed partial class Spline
{
    private const int SamplesPerSegment = 24;
    private Vector3[] _points;
    private float[] _distances;

    public Spline(IEnumerable<Vector3> points, bool closed = false, SplineKind kind = SplineKind.Smooth)
        : this(points.ToArray(), closed, kind)
    {
    }

    /// <summary>Takes <paramref name="points"/> as its own: the caller hands the array over.</summary>
    internal Spline(Vector3[] points, bool closed, SplineKind kind)
    {
        if (points.Length < 2) throw new ArgumentException("A spline needs at least two points", nameof(points));
        _points = points;
        _distances = [];
        Closed = closed;
        Kind = kind;
        Measure();
    }

    /// <summary>
    /// Moves the same number of control points (a path whose object moved) and measures the curve again, reusing
    /// its tables, so a path riding a moving object costs no allocation per frame.
    /// </summary>
    internal void MovePoints(ReadOnlySpan<Vector3> points)
    {
        if (points.Length != _points.Length) throw new ArgumentException("A moved spline keeps its number of points.", nameof(points));
        points.CopyTo(_points);
        Measure();
    }

    private void Measure()
    {
        var samples = SegmentCount * SamplesPerSegment + 1;
        if (_distances.Length != samples) _distances = new float[samples];
        var previous = _points[0];
        for (var i = 1; i < _distances.Length; i++)
        {
            var point = EvaluatePosition((float)i / (_distances.Length - 1));
            _distances[i] = _distances[i - 1] + Vector3.Distance(previous, point);
            previous = point;
        }
    }

    public IReadOnlyList<Vector3> Points => _points;
    public bool Closed { get; }
    public SplineKind Kind { get; }
    public int SegmentCount => Closed ? _points.Length : _points.Length - 1;
    public float Length => _distances[^1];

    public Vector3 EvaluatePosition(float t)
    {
        var (segment, local) = Locate(t);
        var (p0, p1, p2, p3) = SegmentPoints(segment);
        if (Kind == SplineKind.Linear) return Vector3.Lerp(p1, p2, local);
        return CatmullRom(p0, p1, p2, p3, local);
    }

    /// <summary>The unit direction of travel at <paramref name="t"/>.</summary>
    public Vector3 EvaluateTangent(float t)
    {
        var (segment, local) = Locate(t);
        var (p0, p1, p2, p3) = SegmentPoints(segment);
        var tangent = Kind == SplineKind.Linear ? p2 - p1 : CatmullRomDerivative(p0, p1, p2, p3, local);
        if (tangent.LengthSquared() < 1e-12f) tangent = p2 - p1;
        return tangent.LengthSquared() < 1e-12f ? Vector3.UnitZ : Vector3.Normalize(tangent);
    }

    /// <summary>The parameter at <paramref name="distance"/> along the curve, the distance clamped to 0..<see cref="Length"/>.</summary>
    public float DistanceToParameter(float distance)
    {
        if (!(distance > 0f)) return 0f;
        if (distance >= Length) return 1f;
        var index = Array.BinarySearch(_distances, distance);
        if (index >= 0) return (float)index / (_distances.Length - 1);
        var upper = ~index;
        var lower = upper - 1;
        var span = _distances[upper] - _distances[lower];
        var within = span > 0f ? (distance - _distances[lower]) / span : 0f;
        return (lower + within) / (_distances.Length - 1);
    }

    public float ParameterToDistance(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var scaled = t * (_distances.Length - 1);
        var lower = Math.Min((int)scaled, _distances.Length - 2);
        return _distances[lower] + (_distances[lower + 1] - _distances[lower]) * (scaled - lower);
    }

    /// <summary>The distance along the curve of control point <paramref name="index"/> (the closing point of a closed spline is its length).</summary>
    public float GetPointDistance(int index)
    {
        if (index < 0 || index > SegmentCount) throw new ArgumentOutOfRangeException(nameof(index));
        return _distances[index * SamplesPerSegment];
    }

    public Vector3 GetPositionAtDistance(float distance) => EvaluatePosition(DistanceToParameter(distance));

    public Vector3 GetTangentAtDistance(float distance) => EvaluateTangent(DistanceToParameter(distance));
}
