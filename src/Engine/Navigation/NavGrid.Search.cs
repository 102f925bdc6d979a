namespace Brindlewick.Engine.Navigation;

// A* over the cells. The search arrays live with the grid and are reused: a stamp per search marks which entries
// belong to it, so a query allocates nothing once the lists have grown.
internal sealed partial class NavGrid
{
    private static readonly float Diagonal = MathF.Sqrt(2f);

    private readonly float[] _g = [];
    private readonly int[] _parent = [];
    private readonly int[] _seen = [];
    private readonly int[] _closed = [];
    private readonly PriorityQueue<int, float> _open = new();
    private int _stamp;

    /// <summary>The cells from <paramref name="start"/> to <paramref name="goal"/> in walking order, into <paramref name="cells"/>; false when they are not connected.</summary>
    public bool FindCells(int start, int goal, List<int> cells)
    {
        cells.Clear();
        if (_island[start] < 0 || _island[start] != _island[goal]) return false;
        _stamp++;
        _open.Clear();
        Open(start, -1, 0f, goal);
        while (_open.TryDequeue(out var cell, out _))
        {
            if (_closed[cell] == _stamp) continue;
            _closed[cell] = _stamp;
            if (cell == goal) break;
            Expand(cell, goal);
        }
        for (var cell = goal; cell >= 0; cell = _parent[cell]) cells.Add(cell);
        cells.Reverse();
        return true;
    }

    private void Expand(int cell, int goal)
    {
        int x = cell % _width, z = cell / _width;
        var west = x > 0 && Walkable(cell - 1);
        var east = x < _width - 1 && Walkable(cell + 1);
        var south = z > 0 && Walkable(cell - _width);
        var north = z < _height - 1 && Walkable(cell + _width);
        var g = _g[cell];
        if (west) Open(cell - 1, cell, g + 1f, goal);
        if (east) Open(cell + 1, cell, g + 1f, goal);
        if (south) Open(cell - _width, cell, g + 1f, goal);
        if (north) Open(cell + _width, cell, g + 1f, goal);
        if (west && south && Walkable(cell - _width - 1)) Open(cell - _width - 1, cell, g + Diagonal, goal);
        if (east && south && Walkable(cell - _width + 1)) Open(cell - _width + 1, cell, g + Diagonal, goal);
        if (west && north && Walkable(cell + _width - 1)) Open(cell + _width - 1, cell, g + Diagonal, goal);
        if (east && north && Walkable(cell + _width + 1)) Open(cell + _width + 1, cell, g + Diagonal, goal);
    }

    private bool Walkable(int cell) => _island[cell] >= 0;

    private void Open(int cell, int parent, float g, int goal)
    {
        if (_closed[cell] == _stamp) return;
        if (_seen[cell] == _stamp && _g[cell] <= g) return;
        _seen[cell] = _stamp;
        _g[cell] = g;
        _parent[cell] = parent;
        _open.Enqueue(cell, g + Heuristic(cell, goal));
    }

    // Octile distance in cells: exact on an open grid, so the search stays optimal.
    private float Heuristic(int cell, int goal)
    {
        var dx = Math.Abs(cell % _width - goal % _width);
        var dz = Math.Abs(cell / _width - goal / _width);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }
}
