using System.Numerics;
using Clipper2Lib;

namespace Brindlewick.Engine.Navigation;

/// <summary>
/// One built mesh: the walkable region of an agent type (the union of the walkable faces, pulled in by the agent's
/// radius, so its centre may stand anywhere inside), a grid graph over it for A*, and the faces themselves for the
/// height of a point. Built whole by <see cref="NavMeshSurface.BuildNavMesh"/>; never changed afterwards.
/// </summary>
public sealed partial class NavMeshData
{
    // Sight lines are tested against the region grown by this much, so a line that runs along an edge or through a
    // corner of the region counts as inside, while one that leaves it by more than this does not.
    private const double SightTolerance = 0.02;
    private const int Precision = 3;

    private readonly WalkableRect[] _faces;
    private readonly Segment[] _edges;
    private readonly Segment[] _sightEdges;
    private readonly Vector3[][] _outlines;

    internal NavMeshData(int agentTypeId, IReadOnlyList<WalkableRect> faces, float radius, float cellSize)
    {
        AgentTypeId = agentTypeId;
        _faces = faces.ToArray();
        var union = Clipper.BooleanOp(ClipType.Union, ToPaths(_faces), null, FillRule.NonZero, Precision);
        var region = radius > 0f ? Clipper.InflatePaths(union, -radius, JoinType.Miter, EndType.Polygon, 2.0, Precision) : union;
        _edges = ToSegments(region);
        _sightEdges = ToSegments(Clipper.InflatePaths(region, SightTolerance, JoinType.Miter, EndType.Polygon, 2.0, Precision));
        _outlines = region.Select(path => path.Select(p => On(new Vector2((float)p.x, (float)p.y))).ToArray()).ToArray();
        _grid = new NavGrid(_edges, cellSize);
    }

    public int AgentTypeId { get; }

    /// <summary>True when nothing is walkable (no faces, or all narrower than the agent).</summary>
    public bool IsEmpty => _edges.Length == 0;

    /// <summary>The closed outlines of the walkable region (outer rims and holes) at ground height.</summary>
    public IReadOnlyList<IReadOnlyList<Vector3>> Outlines => _outlines;

    /// <summary>True when the ground point (x, z) lies inside the walkable region.</summary>
    public bool Contains(Vector3 point) => Contains(Flat(point));

    /// <summary>The point itself (at ground height) when it lies on the mesh, else the nearest point of an edge.</summary>
    public Vector3 NearestPoint(Vector3 point)
    {
        var flat = Flat(point);
        return On(Contains(flat) ? flat : NearestEdgePoint(flat));
    }

    internal bool Contains(Vector2 p)
    {
        // Crossing count over every rim: the region's rims never cross, so odd means inside an outer rim and
        // outside all its holes.
        var inside = false;
        foreach (var edge in _edges)
        {
            if ((edge.A.Y > p.Y) == (edge.B.Y > p.Y)) continue;
            var x = edge.A.X + (p.Y - edge.A.Y) / (edge.B.Y - edge.A.Y) * (edge.B.X - edge.A.X);
            if (p.X < x) inside = !inside;
        }
        return inside;
    }

    internal Vector2 NearestEdgePoint(Vector2 p)
    {
        var best = p;
        var bestDistance = float.PositiveInfinity;
        foreach (var edge in _edges)
        {
            var candidate = edge.ClosestPoint(p);
            var distance = Vector2.DistanceSquared(candidate, p);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = candidate;
        }
        return best;
    }

    /// <summary>The ground point at the height of the highest walkable face over it (the nearest face when none is).</summary>
    internal Vector3 On(Vector2 p)
    {
        var height = float.NegativeInfinity;
        foreach (var face in _faces)
            if (face.Top > height && face.Contains(p)) height = face.Top;
        if (float.IsNegativeInfinity(height)) height = NearestFace(p).Top;
        return new Vector3(p.X, height, p.Y);
    }

    internal static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    private WalkableRect NearestFace(Vector2 p)
    {
        var nearest = _faces[0];
        foreach (var face in _faces)
            if (face.DistanceSquaredToCentre(p) < nearest.DistanceSquaredToCentre(p)) nearest = face;
        return nearest;
    }

    private static PathsD ToPaths(IEnumerable<WalkableRect> faces)
    {
        var paths = new PathsD();
        foreach (var face in faces)
        {
            var path = new PathD { Point(face.A), Point(face.B), Point(face.C), Point(face.D) };
            if (!Clipper.IsPositive(path)) path.Reverse();
            paths.Add(path);
        }
        return paths;
    }

    private static PointD Point(Vector2 p) => new(p.X, p.Y);

    private static Segment[] ToSegments(PathsD paths)
    {
        var segments = new List<Segment>();
        foreach (var path in paths)
            for (var i = 0; i < path.Count; i++)
            {
                var a = path[i];
                var b = path[(i + 1) % path.Count];
                segments.Add(new Segment(new Vector2((float)a.x, (float)a.y), new Vector2((float)b.x, (float)b.y)));
            }
        return segments.ToArray();
    }
}
