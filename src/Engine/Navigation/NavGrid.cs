/*
 * Turns the boundary segments of a region into a grid of cells and answers which walkable cell is
 * nearest to a point. The constructor sizes the grid to the segments' bounds, Fill marks cells
 * whose centres lie inside, and LabelIslands then numbers the connected groups. FindCells relies
 * on those labels to reject unconnected cells before searching. Cells are stored row by row as z *
 * width + x, and a Vector2's Y holds the z coordinate.
 */
using System.Numerics;

namespace Brindlewick.Engine.Navigation;

/// <summary>
/// The graph under a mesh: square cells whose centres lie inside the walkable region, each labelled with the
/// island it belongs to (cells that can reach each other share a label). A* runs over it with eight neighbours;
/// a diagonal step needs both cells beside it, so no step cuts a corner of the region.
/// </summary>
internal sealed partial class NavGrid
{
    private readonly float _cellSize;
    private readonly Vector2 _origin;
    private readonly int _width;
    private readonly int _height;
    private readonly int[] _island; // −1: not walkable

    public NavGrid(Segment[] edges, float cellSize)
    {
        // Written as a negation so that NaN is rejected too.
        if (!(cellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(cellSize), "Cell size must be positive.");
        _cellSize = cellSize;
        // With no edges the grid has no cells, and NearestCell returns -1 before it uses the zero
        // width and height.
        if (edges.Length == 0)
        {
            _island = [];
            return;
        }
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var edge in edges)
        {
            min = Vector2.Min(min, Vector2.Min(edge.A, edge.B));
            max = Vector2.Max(max, Vector2.Max(edge.A, edge.B));
        }
        _origin = min;
        // Rounding up covers a partial last cell: an extent of 3 with cells of 0.4 is 7.5, so 8
        // cells. A flat extent still gets one.
        _width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cellSize));
        _height = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / cellSize));
        _island = new int[_width * _height];
        Fill(edges);
        LabelIslands();
        _g = new float[_island.Length];
        _parent = new int[_island.Length];
        // Starts as zeros, which match no search because FindCells raises the stamp before it uses
        // it.
        _seen = new int[_island.Length];
        _closed = new int[_island.Length];
    }

    public int CellCount => _island.Length;

    public Vector2 Centre(int cell) => _origin + new Vector2((cell % _width + 0.5f) * _cellSize, (cell / _width + 0.5f) * _cellSize);

    public int IslandOf(int cell) => _island[cell];

    /// <summary>The walkable cell whose centre is nearest to <paramref name="p"/>, or −1 when no cell is walkable.</summary>
    public int NearestCell(Vector2 p, int island = -1)
    {
        if (_island.Length == 0) return -1;
        // A point outside the grid starts from the closest border cell.
        var cx = Math.Clamp((int)MathF.Floor((p.X - _origin.X) / _cellSize), 0, _width - 1);
        var cz = Math.Clamp((int)MathF.Floor((p.Y - _origin.Y) / _cellSize), 0, _height - 1);
        var best = -1;
        var bestDistance = float.PositiveInfinity;
        var maxRing = Math.Max(_width, _height);
        for (var ring = 0; ring <= maxRing; ring++)
        {
            // Every cell of a later ring lies at least (ring − 1) cells away.
            if (best >= 0 && (ring - 1) * _cellSize > MathF.Sqrt(bestDistance)) break;
            for (var z = cz - ring; z <= cz + ring; z++)
            {
                if (z < 0 || z >= _height) continue;
                var edgeRow = z == cz - ring || z == cz + ring;
                // The top and bottom rows of a ring are walked whole; rows between them visit just
                // the two end cells, 2 * ring apart.
                for (var x = cx - ring; x <= cx + ring; x += edgeRow ? 1 : 2 * ring)
                {
                    if (x >= 0 && x < _width) Consider(z * _width + x, p, island, ref best, ref bestDistance);
                    if (ring == 0) break;
                }
            }
        }
        return best;
    }

    private void Consider(int cell, Vector2 p, int island, ref int best, ref float bestDistance)
    {
        var label = _island[cell];
        // A negative island argument accepts any walkable cell.
        if (label < 0 || (island >= 0 && label != island)) return;
        var distance = Vector2.DistanceSquared(Centre(cell), p);
        if (distance >= bestDistance) return;
        bestDistance = distance;
        best = cell;
    }

    private void Fill(Segment[] edges)
    {
        Array.Fill(_island, -1);
        var crossings = new List<float>();
        for (var z = 0; z < _height; z++)
        {
            var y = _origin.Y + (z + 0.5f) * _cellSize;
            crossings.Clear();
            // Counting one end as above only when strictly greater makes a vertex shared by two
            // edges on the scan line count consistently, and skips horizontal edges, which would
            // divide by zero.
            foreach (var edge in edges)
                if ((edge.A.Y > y) != (edge.B.Y > y))
                    crossings.Add(edge.A.X + (y - edge.A.Y) / (edge.B.Y - edge.A.Y) * (edge.B.X - edge.A.X));
            crossings.Sort();
            // Sorted crossings alternate between entering and leaving the region, so each pair
            // bounds an inside span and holes stay unfilled.
            for (var i = 0; i + 1 < crossings.Count; i += 2)
            {
                // Solves for cells whose centre lies in the span: with origin 0 and size 1, a span
                // from 0.2 to 3.4 gives cells 0 to 2, centred at 0.5 to 2.5.
                var first = (int)MathF.Ceiling((crossings[i] - _origin.X) / _cellSize - 0.5f);
                var last = (int)MathF.Floor((crossings[i + 1] - _origin.X) / _cellSize - 0.5f);
                for (var x = Math.Max(0, first); x <= Math.Min(_width - 1, last); x++) _island[z * _width + x] = 0;
            }
        }
    }

    private void LabelIslands()
    {
        // Fill's 0 would clash with the first island's label, so unlabelled walkable cells are
        // marked with int.MaxValue first.
        for (var i = 0; i < _island.Length; i++)
            if (_island[i] == 0) _island[i] = int.MaxValue;
        var label = 0;
        var stack = new Stack<int>();
        for (var start = 0; start < _island.Length; start++)
        {
            if (_island[start] != int.MaxValue) continue;
            _island[start] = label;
            stack.Push(start);
            while (stack.Count > 0)
            {
                var cell = stack.Pop();
                int x = cell % _width, z = cell / _width;
                // Four neighbours are enough, since a diagonal step needs both side cells walkable
                // and so cannot join separate groups.
                if (x > 0) Flood(cell - 1, label, stack);
                if (x < _width - 1) Flood(cell + 1, label, stack);
                if (z > 0) Flood(cell - _width, label, stack);
                if (z < _height - 1) Flood(cell + _width, label, stack);
            }
            label++;
        }
    }

    private void Flood(int cell, int label, Stack<int> stack)
    {
        if (_island[cell] != int.MaxValue) return;
        // Labelling before the push keeps a cell from being stacked twice.
        _island[cell] = label;
        stack.Push(cell);
    }
}
