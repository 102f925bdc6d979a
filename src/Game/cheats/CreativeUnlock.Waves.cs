using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Cheats;

public sealed partial class CreativeUnlock
{
    /// <summary>One wave: the cells unlocked together, in the order they were found.</summary>
    public sealed class WaveDef(IEnumerable<Vector2Int> tiles)
    {
        public IReadOnlyList<Vector2Int> Tiles { get; } = tiles.ToList();
    }

    /// <summary>
    /// The waves, breadth-first from the start cell: wave k holds the cells k steps away through cells of the
    /// layout that do not block. The start forms the first wave, cell or not.
    /// </summary>
    public List<WaveDef> BuildWaves()
    {
        var blocking = _blockingCoordinates.ToHashSet();
        var queue = new Queue<Vector2Int>([_startCoordinate]);
        var visited = new HashSet<Vector2Int> { _startCoordinate };
        var waves = new List<WaveDef>();
        while (queue.Count > 0)
        {
            var tiles = new List<Vector2Int>();
            for (var n = queue.Count; n > 0; n--)
            {
                var coordinate = queue.Dequeue();
                tiles.Add(coordinate);
                foreach (var offset in NeighborCoordinateOffsets)
                {
                    var neighbour = coordinate + offset;
                    if (visited.Contains(neighbour) || !_mapModel!.IsCellBoundToCoordinate(neighbour) || blocking.Contains(neighbour)) continue;
                    queue.Enqueue(neighbour);
                    visited.Add(neighbour);
                }
            }
            waves.Add(new WaveDef(tiles));
        }
        return waves;
    }
}
