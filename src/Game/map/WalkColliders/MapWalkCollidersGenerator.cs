using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using Clipper2Lib;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>
/// One set of walk colliders: the union of every quad added so far, walled along its outlines (outer edges
/// from outside, holes from inside), and a floor under each quad. Walls are reused by index and from a pool, so
/// the set only makes new ones when the outline grows longer.
/// </summary>
public sealed partial class MapWalkCollidersGenerator
{
    public const float WallHeight = 12f;
    public const float Thickness = 1f;

    // One union engine for every set of the thread's engine (games in parallel tests each have their own);
    // collinear points are merged, so a straight edge gets one wall.
    [ThreadStatic] private static ClipperD? _unionEngine;

    private readonly Transform _root;
    private readonly float _scale;
    private const float FloorDepth = 10f;
    private readonly List<GameObject> _activeWallColliderGos = [];
    private readonly Stack<GameObject> _wallColliderGosPool = new();
    private PathsD _currentPolygonUnion = [];

    public MapWalkCollidersGenerator(Transform root, float scale)
    {
        _root = root;
        _scale = scale;
    }

    public IReadOnlyList<GameObject> ActiveWalls => _activeWallColliderGos;

    public int PooledWallCount => _wallColliderGosPool.Count;

    public void AddWalkablePolygon(Vector3[] points)
    {
        _currentPolygonUnion = Union(_currentPolygonUnion, ScaledRegion(points));
        LayWalls(BoundaryPolygons(_currentPolygonUnion));
        AddFloor(points);
    }

    private static PathsD Union(PathsD union, PathD region)
    {
        var result = new PathsD();
        var engine = _unionEngine ??= new ClipperD { PreserveCollinear = false };
        engine.Clear();
        engine.AddSubject(union);
        engine.AddClip(region);
        engine.Execute(ClipType.Union, FillRule.NonZero, result);
        return result;
    }

    private PathD ScaledRegion(Vector3[] points)
    {
        var centre = Vector3.Zero;
        foreach (var point in points) centre += point;
        centre /= points.Length;
        var region = new PathD(points.Length);
        foreach (var point in points)
        {
            var scaled = centre + (point - centre) * _scale;
            region.Add(new PointD(scaled.X, scaled.Z));
        }

        return region;
    }

    private void LayWalls(List<Boundary> boundaries)
    {
        var index = 0;
        foreach (var boundary in boundaries)
        {
            LayChain(boundary.Outer, ref index);
            foreach (var hole in boundary.Holes) LayChain(hole, ref index);
        }

        for (var i = _activeWallColliderGos.Count - 1; i >= index; i--)
        {
            var wall = _activeWallColliderGos[i];
            _activeWallColliderGos.RemoveAt(i);
            wall.SetActive(false);
            _wallColliderGosPool.Push(wall);
        }
    }

    private void LayChain(PathD chain, ref int index)
    {
        for (var i = 0; i < chain.Count; i++)
        {
            var p0 = chain[i];
            var p1 = chain[(i + 1) % chain.Count];
            var wall = WallAt(index);
            index++;
            var dx = (float)(p1.x - p0.x);
            var dz = (float)(p1.y - p0.y);
            wall.Transform.Position = new Vector3((float)p0.x + dx * 0.5f, 0f, (float)p0.y + dz * 0.5f);
            wall.Transform.Rotation = QuaternionEx.LookRotation(Vector3.Normalize(new Vector3(-dz, 0f, dx)), Vector3.UnitY);
            var scale = wall.Transform.LocalScale;
            wall.Transform.LocalScale = new Vector3(MathF.Sqrt(dx * dx + dz * dz), scale.Y, scale.Z);
        }
    }

    private GameObject WallAt(int index)
    {
        if (index < _activeWallColliderGos.Count) return _activeWallColliderGos[index];
        GameObject wall;
        if (_wallColliderGosPool.Count > 0)
        {
            wall = _wallColliderGosPool.Pop();
            wall.SetActive(true);
        }
        else
        {
            wall = new GameObject($"Collider_Wall_{index}");
            var box = wall.AddComponent<BoxCollider>();
            box.Center = new Vector3(0f, 0f, 0.5f);
            box.Size = new Vector3(Thickness, WallHeight, Thickness);
            wall.Transform.SetParent(_root, worldPositionStays: false);
        }

        _activeWallColliderGos.Add(wall);
        return wall;
    }

    private void AddFloor(Vector3[] points)
    {
        var (p0, p1, p2) = (points[0], points[1], points[2]);
        var floor = new GameObject("Collider_Floor");
        var box = floor.AddComponent<BoxCollider>();
        // Deep rather than thin: after a long first frame the character may have sunk well below the surface
        // before its tile's floor exists, and a thin slab would push it out downwards, through the map.
        box.Center = new Vector3(0f, -FloorDepth / 2f, 0f);
        box.Size = new Vector3((p2 - p1).Length() * _scale, FloorDepth, (p0 - p1).Length() * _scale);
        floor.Transform.SetParent(_root, worldPositionStays: false);
        floor.Transform.Position = (p0 + p2) * 0.5f;
        floor.Transform.Rotation = QuaternionEx.LookRotation(p0 - p1, Vector3.Cross(p2 - p1, p0 - p1));
    }
}
