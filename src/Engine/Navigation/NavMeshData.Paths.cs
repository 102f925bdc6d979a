using System.Numerics;

namespace Brindlewick.Engine.Navigation;

// Planning: A* over the grid from the cell nearest the start to the cell nearest the goal, then string pulling:
// from each corner the path runs straight to the farthest later point still in sight, so it hugs the corners of
// the region instead of following the cells.
public sealed partial class NavMeshData
{
    private readonly NavGrid _grid;
    private readonly List<int> _cells = [];
    private readonly List<Vector2> _points = [];

    /// <summary>
    /// Plans from <paramref name="start"/> to <paramref name="goal"/> (both projected onto the mesh) into
    /// <paramref name="corners"/>, the first corner being the projected start. Partial when the goal lies on an
    /// island the start cannot reach: the path then ends at the point of the start's island nearest the goal. Invalid only when
    /// the mesh has no walkable cell.
    /// </summary>
    internal NavMeshPathStatus Plan(Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        corners.Clear();
        var from = Flat(NearestPoint(start));
        var to = Flat(NearestPoint(goal));
        var startCell = _grid.NearestCell(from);
        if (startCell < 0) return NavMeshPathStatus.PathInvalid;
        var status = NavMeshPathStatus.PathComplete;
        var goalCell = _grid.NearestCell(to);
        if (_grid.IslandOf(goalCell) != _grid.IslandOf(startCell))
        {
            status = NavMeshPathStatus.PathPartial;
            var island = _grid.IslandOf(startCell);
            to = NearestPointOfIsland(to, island);
            goalCell = _grid.NearestCell(to, island);
        }
        _grid.FindCells(startCell, goalCell, _cells);
        _points.Clear();
        _points.Add(from);
        foreach (var cell in _cells) _points.Add(_grid.Centre(cell));
        _points.Add(to);
        PullString(corners);
        return status;
    }

    // The point of the island's rim nearest to p (an island's rim is every edge whose nearest cell is on it).
    private Vector2 NearestPointOfIsland(Vector2 p, int island)
    {
        var best = _grid.Centre(_grid.NearestCell(p, island));
        var bestDistance = Vector2.DistanceSquared(best, p);
        foreach (var edge in _edges)
        {
            var candidate = edge.ClosestPoint(p);
            var distance = Vector2.DistanceSquared(candidate, p);
            if (distance >= bestDistance || _grid.IslandOf(_grid.NearestCell(candidate)) != island) continue;
            bestDistance = distance;
            best = candidate;
        }
        return best;
    }

    private void PullString(List<Vector3> corners)
    {
        var anchor = 0;
        corners.Add(On(_points[0]));
        for (var i = 2; i < _points.Count; i++)
        {
            if (InSight(_points[anchor], _points[i])) continue;
            anchor = i - 1;
            corners.Add(On(_points[anchor]));
        }
        var end = On(_points[^1]);
        if (Vector3.DistanceSquared(end, corners[^1]) > 0f || corners.Count == 1) corners.Add(end);
    }

    private bool InSight(Vector2 a, Vector2 b)
    {
        foreach (var edge in _sightEdges)
            if (edge.Crosses(a, b)) return false;
        return true;
    }
}
