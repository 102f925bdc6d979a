/*
 * Checks how a LineRenderer stores its points, turns them into a camera-facing ribbon, places them
 * in the world and enters the registry's list of lines. Every test spawns its line into the
 * TestWorld held by the fixture, and xUnit builds a new fixture for each test, so no line carries
 * over.
 */
using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Tests.Support;

namespace Brindlewick.Engine.Tests.Rendering;

public sealed class LineRendererTests
{
    private readonly TestWorld _world = new();

    [Fact]
    public void The_point_count_grows_with_points_at_the_origin_and_shrinks_from_the_end()
    {
        var line = _world.Spawn<LineRenderer>("Line");
        line.SetPositions([Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ]);

        line.PositionCount = 2;
        Assert.Equal([Vector3.UnitX, Vector3.UnitY], Points(line));

        // Growing back must not bring the dropped UnitZ to light again: index 2 reads zero.
        line.PositionCount = 4;
        line.SetPosition(3, new Vector3(5f, 0f, 0f));
        Assert.Equal([Vector3.UnitX, Vector3.UnitY, Vector3.Zero, new Vector3(5f, 0f, 0f)], Points(line));
        // Valid indices run from 0 to PositionCount - 1, so 4 is the first one refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(4, Vector3.One));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.PositionCount = -1);
    }

    [Fact]
    public void The_ribbon_has_the_line_width_and_faces_the_eye()
    {
        var line = _world.Spawn<LineRenderer>("Line");
        line.Width = 0.5f;
        // An L-shaped path on the ground, so the width must hold at the corner as well as at the
        // ends.
        line.SetPositions([Vector3.Zero, new Vector3(4f, 0f, 0f), new Vector3(4f, 0f, 4f)]);
        var ribbon = new List<Vector3>();

        line.BuildRibbon(new Vector3(2f, 10f, 2f), ribbon);

        Assert.Equal(6, ribbon.Count);
        // Point i yields the vertex pair 2i and 2i + 1, one on each side of it, so three points
        // give six vertices and each pair's midpoint is the point.
        for (var i = 0; i < 3; i++)
        {
            var across = ribbon[2 * i + 1] - ribbon[2 * i];
            Assert.Equal(0.5f, across.Length(), 3);
            Assert.Equal(line.GetPosition(i), (ribbon[2 * i] + ribbon[2 * i + 1]) / 2f);
        }

        // Seen from above, the first segment (along x) spreads along z.
        Assert.Equal(0f, (ribbon[1] - ribbon[0]).X, 3);
    }

    [Fact]
    public void Local_points_move_with_the_object_and_clones_copy_the_points()
    {
        var line = _world.Spawn<LineRenderer>("Line");
        // Points are now relative to the transform: (1, 0, 0) under a move of (0, 0, 3) lands on
        // (1, 0, 3).
        line.UseWorldSpace = false;
        line.SetPositions([Vector3.Zero, Vector3.UnitX]);
        line.Transform.Position = new Vector3(0f, 0f, 3f);

        Assert.Equal(new Vector3(1f, 0f, 3f), line.WorldPosition(1));

        var clone = GameObject.Instantiate(line.GameObject, _world.Scene).GetComponent<LineRenderer>()!;
        // Writing through the clone would alter the source line if both shared one list.
        clone.SetPosition(1, Vector3.UnitY);
        Assert.Equal(Vector3.UnitX, line.GetPosition(1));
        Assert.Equal(2, clone.PositionCount);
    }

    [Fact]
    public void Lines_are_listed_for_drawing_while_enabled_and_active()
    {
        var line = _world.Spawn<LineRenderer>("Line");
        var registry = _world.Context.Rendering;
        Assert.Equal([line], registry.Lines);

        line.Enabled = false;
        Assert.Empty(registry.Lines);

        line.Enabled = true;
        line.GameObject.SetActive(false);
        Assert.Empty(registry.Lines);
    }

    private static Vector3[] Points(LineRenderer line) =>
        Enumerable.Range(0, line.PositionCount).Select(line.GetPosition).ToArray();
}
