/*
 * Checks which cells each wave of a creative unlock holds, on layouts small enough to follow by
 * hand. Waves builds a sweep on a bare object, gives it a map and returns its waves as lists of
 * coordinates, with no game running.
 */
using Brindlewick.Engine.Cameras;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Splines;
using Brindlewick.Saltmere.Cheats;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Tests.Cheats;

/// <summary>The creative unlock's waves over small layouts.</summary>
public sealed class CreativeUnlockWavesTests
{
    private static CellModel Cell(int x, int y) =>
        new(new Vector2Int(x, y), 0, null, null, null, 1, 0, 0, false, new(), new(), new(), 0);

    private static List<List<Vector2Int>> Waves(Vector2Int size, (int, int)[] cells, Vector2Int start, params Vector2Int[] blocking)
    {
        var root = new GameObject("Sweep");
        var unlock = root.AddComponent<CreativeUnlock>();
        unlock.Configure(start, blocking, root.AddComponent<VirtualCamera>(), root.AddComponent<SplinePath>(), root.Transform, 0f, 0f, 0f);
        // The null stands where a running sweep has its service; building waves does not use it.
        unlock.Construct(new MapModel(size, cells.Select(c => Cell(c.Item1, c.Item2))), null!);
        return unlock.BuildWaves().Select(w => w.Tiles.ToList()).ToList();
    }

    [Fact]
    public void Waves_spread_one_step_at_a_time_in_the_order_left_up_right_down()
    {
        var waves = Waves(new Vector2Int(2, 2), [(0, 0), (1, 0), (0, 1), (1, 1)], new Vector2Int(0, 0));
        // From (0, 0) left and down are off the layout, leaving up (0, 1) and then right (1, 0).
        // Both lead to (1, 1), which is listed once.
        Assert.Equal([[new(0, 0)], [new(0, 1), new(1, 0)], [new(1, 1)]], waves);
    }

    [Fact]
    public void A_blocking_cell_is_never_entered_nor_crossed_and_a_start_off_the_layout_still_forms_the_first_wave()
    {
        // In a single row, (2, 0) can only be reached through the blocked (1, 0), so it never
        // appears.
        Assert.Equal([[new(0, 0)]], Waves(new Vector2Int(3, 1), [(0, 0), (1, 0), (2, 0)], new Vector2Int(0, 0), new Vector2Int(1, 0)));
        Assert.Equal([[new(5, 5)]], Waves(new Vector2Int(3, 1), [(0, 0)], new Vector2Int(5, 5)));
    }
}
