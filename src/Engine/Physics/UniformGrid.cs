namespace Brindlewick.Engine.Physics;

/// <summary>
/// The broadphase: a uniform grid of columns over the ground plane. Each collider sits in every column its
/// bounds touch; one that covers very many columns (a floor under the whole map) is kept in a short list
/// that every query checks instead. A collider is only moved between columns when its column range changes,
/// so colliders that stand still cost nothing per step.
/// </summary>
internal sealed class UniformGrid
{
    private const int MaxCellsPerEntry = 256;

    private readonly float _cellSize;
    private readonly Dictionary<long, List<ColliderEntry>> _cells = new();
    private readonly List<ColliderEntry> _oversized = new();
    private readonly Stack<List<ColliderEntry>> _spareLists = new();
    private int _stamp;

    public UniformGrid(float cellSize)
    {
        if (cellSize <= 0f) throw new ArgumentOutOfRangeException(nameof(cellSize), "Cell size must be positive.");
        _cellSize = cellSize;
    }

    public void Insert(ColliderEntry entry)
    {
        entry.Range = RangeOf(entry.Bounds);
        entry.InGrid = true;
        if (entry.Range.CellCount > MaxCellsPerEntry)
        {
            _oversized.Add(entry);
            return;
        }
        for (var x = entry.Range.MinX; x <= entry.Range.MaxX; x++)
            for (var z = entry.Range.MinZ; z <= entry.Range.MaxZ; z++)
            {
                if (!_cells.TryGetValue(Key(x, z), out var list))
                    _cells[Key(x, z)] = list = _spareLists.Count > 0 ? _spareLists.Pop() : new List<ColliderEntry>();
                list.Add(entry);
            }
    }

    public void Remove(ColliderEntry entry)
    {
        if (!entry.InGrid) return;
        entry.InGrid = false;
        if (entry.Range.CellCount > MaxCellsPerEntry)
        {
            _oversized.Remove(entry);
            return;
        }
        for (var x = entry.Range.MinX; x <= entry.Range.MaxX; x++)
            for (var z = entry.Range.MinZ; z <= entry.Range.MaxZ; z++)
            {
                if (!_cells.TryGetValue(Key(x, z), out var list)) continue;
                list.Remove(entry);
                if (list.Count > 0) continue;
                // Emptied columns give their list back, so agents walking over the map allocate nothing.
                _cells.Remove(Key(x, z));
                _spareLists.Push(list);
            }
    }

    /// <summary>Re-files an entry whose bounds changed; nothing happens when it still covers the same columns.</summary>
    public void Update(ColliderEntry entry)
    {
        if (entry.InGrid && RangeOf(entry.Bounds) == entry.Range) return;
        Remove(entry);
        Insert(entry);
    }

    /// <summary>Adds every entry whose bounds intersect <paramref name="bounds"/> to <paramref name="results"/>, each once.</summary>
    public void Query(Bounds bounds, List<ColliderEntry> results)
    {
        var stamp = ++_stamp;
        var range = RangeOf(bounds);
        foreach (var entry in _oversized) Visit(entry, bounds, stamp, results);
        if (range.CellCount > _cells.Count)
        {
            foreach (var (key, list) in _cells)
            {
                var (x, z) = Unpack(key);
                if (x < range.MinX || x > range.MaxX || z < range.MinZ || z > range.MaxZ) continue;
                foreach (var entry in list) Visit(entry, bounds, stamp, results);
            }
            return;
        }
        for (var x = range.MinX; x <= range.MaxX; x++)
            for (var z = range.MinZ; z <= range.MaxZ; z++)
                if (_cells.TryGetValue(Key(x, z), out var list))
                    foreach (var entry in list) Visit(entry, bounds, stamp, results);
    }

    private static void Visit(ColliderEntry entry, Bounds bounds, int stamp, List<ColliderEntry> results)
    {
        if (entry.QueryStamp == stamp) return;
        entry.QueryStamp = stamp;
        if (entry.Bounds.Intersects(bounds)) results.Add(entry);
    }

    private CellRange RangeOf(Bounds bounds)
    {
        var min = bounds.Min;
        var max = bounds.Max;
        return new CellRange(Cell(min.X), Cell(min.Z), Cell(max.X), Cell(max.Z));
    }

    private int Cell(float coordinate)
    {
        var cell = MathF.Floor(coordinate / _cellSize);
        return (int)Math.Clamp(cell, -1_000_000f, 1_000_000f);
    }

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    private static (int X, int Z) Unpack(long key) => ((int)(key >> 32), (int)(key & 0xFFFFFFFF));
}
