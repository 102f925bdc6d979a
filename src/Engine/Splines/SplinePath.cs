using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Splines;

/// <summary>
/// A path on an object: control points in the object's local space, answered in world space (points,
/// orientations, distances). The world curve is rebuilt when the points or the object's transform change.
/// It can be switched on and off with the vehicle or fish that rides it; a switched-off path still answers.
/// </summary>
public sealed class SplinePath : Behaviour
{
    [SerializeField] private List<Vector3> _points = new();
    [SerializeField] private bool _closed;
    [SerializeField] private SplineKind _kind = SplineKind.Smooth;

    private Spline? _world;
    private Vector3[] _worldPoints = [];
    private Matrix4x4 _builtFor;
    private int _builtVersion = -1;
    private int _version;

    /// <summary>Control points in local space; call <see cref="SetPoints"/> to change them.</summary>
    public IReadOnlyList<Vector3> LocalPoints => _points;
    public bool Closed => _closed;
    public SplineKind Kind => _kind;

    public void SetPoints(IEnumerable<Vector3> localPoints, bool closed = false, SplineKind kind = SplineKind.Smooth)
    {
        _points = localPoints.ToList();
        _closed = closed;
        _kind = kind;
        _version++;
    }

    /// <summary>
    /// The curve in world space. When only the object moved, the same curve is moved in place (its points and
    /// arc-length table refilled); changed points build a new one.
    /// </summary>
    public Spline WorldSpline
    {
        get
        {
            var matrix = Transform.LocalToWorldMatrix;
            if (_world is null || _builtVersion != _version || matrix != _builtFor)
            {
                if (_points.Count < 2) throw new InvalidOperationException($"Path '{GameObject.Name}' needs at least two points");
                var rebuild = _world is null || _builtVersion != _version;
                if (_worldPoints.Length != _points.Count) _worldPoints = new Vector3[_points.Count];
                for (var i = 0; i < _points.Count; i++) _worldPoints[i] = Transform.TransformPoint(_points[i]);
                if (rebuild) _world = new Spline((Vector3[])_worldPoints.Clone(), _closed, _kind);
                else _world!.MovePoints(_worldPoints);
                _builtFor = matrix;
                _builtVersion = _version;
            }

            return _world;
        }
    }

    public float Length => WorldSpline.Length;

    /// <summary>The parameter (0..1) at a world distance along the path; the distance is clamped to the path.</summary>
    public float DistanceToParameter(float distance) => WorldSpline.DistanceToParameter(distance);

    public Vector3 EvaluatePosition(float t) => WorldSpline.EvaluatePosition(t);

    /// <summary>Facing along the path at <paramref name="t"/>, with the object's up as up.</summary>
    public Quaternion EvaluateRotation(float t) => QuaternionEx.LookRotation(WorldSpline.EvaluateTangent(t), Transform.Up);

    public Vector3 GetPointAtDistance(float distance) => EvaluatePosition(DistanceToParameter(distance));

    public Quaternion GetRotationAtDistance(float distance) => EvaluateRotation(DistanceToParameter(distance));

    /// <summary>World distance of control point <paramref name="index"/> from the start.</summary>
    public float GetPointDistance(int index) => WorldSpline.GetPointDistance(index);

    /// <summary>The world point at a position in <paramref name="units"/> (clamped to the path).</summary>
    public Vector3 EvaluatePositionAtUnit(float position, PathUnits units) => GetPointAtDistance(WorldSpline.ToDistance(position, units));

    public Quaternion EvaluateRotationAtUnit(float position, PathUnits units) => GetRotationAtDistance(WorldSpline.ToDistance(position, units));
}
