/*
 * Checks the walls and floors that the walk collider service generates as walkable cells are
 * added. AddCell feeds the service one square of 6 units at a time, and the tests then read the
 * active walls, the pool and the floor boxes of the normal or the expanded generator. Both
 * generators receive every cell, and SetExpanded chooses which set is active in the scene. Wall
 * length is read from the X scale, which is also how the tests tell one wall from another.
 */
using System.Numerics;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using Brindlewick.Saltmere.Gameplay.Map;

namespace Brindlewick.Saltmere.Tests.Player;

/// <summary>The walls and floors laid along the union of walkable 6 × 6 quads, in a scene of their own.</summary>
public sealed class WalkCollidersTests : IDisposable
{
    private readonly HeadlessHost _host = new(1f / 60f);
    private readonly MapWalkCollidersService _service;

    public WalkCollidersTests()
    {
        var scene = _host.Context.Scenes.CreateScene("Walls");
        _service = new MapWalkCollidersService(new MapWalkCollidersServiceParams(
            scene.CreateGameObject("Normal").Transform, scene.CreateGameObject("Expanded").Transform));
    }

    public void Dispose() => _host.Shutdown();

    [Fact]
    public void One_quad_is_fenced_by_four_walls_of_its_side_standing_outside_it_over_one_floor()
    {
        AddCell(0, 0);

        var walls = _service.NormalGenerator.ActiveWalls;
        Assert.Equal(4, walls.Count);
        Assert.All(walls, w => Assert.Equal(6f, w.Transform.LocalScale.X, 4));
        Assert.All(walls, w => Assert.Equal(12f, w.GetComponent<BoxCollider>()!.Size.Y));
        // Each wall's thickness lies outside the square: its box centre is half a unit beyond the edge.
        Assert.Equal([3.5f, 3.5f, 3.5f, 3.5f], walls.Select(w => MathF.Round(OuterReach(w), 3)));
        var floor = Floors(_service.NormalGenerator).Single();
        Assert.Equal(new Vector3(6f, 10f, 6f), floor.Size);
        // The box is 10 thick and its top face lies at height 0, so its centre has to be at -5.
        Assert.Equal(0f, floor.Bounds.Center.Y + floor.Bounds.Extents.Y, 4);
    }

    [Fact]
    public void The_expanded_set_fences_a_square_twice_the_size_about_the_same_centre()
    {
        AddCell(0, 0);

        var walls = _service.ExpandedGenerator.ActiveWalls;
        Assert.Equal(4, walls.Count);
        Assert.All(walls, w => Assert.Equal(12f, w.Transform.LocalScale.X, 4));
        Assert.Equal(new Vector3(12f, 10f, 12f), Floors(_service.ExpandedGenerator).Single().Size);
    }

    [Fact]
    public void Two_adjacent_quads_share_their_edge_and_reuse_the_first_quads_walls()
    {
        AddCell(0, 0);
        // Copied before the second cell is added, so the comparison below is with the walls as
        // they stood for one quad.
        var first = _service.NormalGenerator.ActiveWalls.ToList();
        AddCell(1, 0);

        var walls = _service.NormalGenerator.ActiveWalls;
        Assert.Equal(4, walls.Count);
        Assert.Equal(first, walls);
        // Two cells make a rectangle of 12 by 6, so two of the four walls are stretched to 12 and
        // no new wall is needed.
        Assert.Equal([6f, 6f, 12f, 12f], walls.Select(w => MathF.Round(w.Transform.LocalScale.X, 3)).Order());
        // The shared edge runs through x = 3, z = 0, and a wall left there would cut the walkable
        // area in two.
        Assert.DoesNotContain(walls, w => MathF.Abs(w.Transform.Position.X - 3f) < 0.01f && MathF.Abs(w.Transform.Position.Z) < 0.01f);
    }

    [Fact]
    public void A_ring_has_hole_walls_facing_the_empty_cell_that_go_back_to_the_pool_when_it_is_filled()
    {
        foreach (var (x, y) in Ring()) AddCell(x, y);

        var walls = _service.NormalGenerator.ActiveWalls;
        // The ring has four outer walls of 18 units and four around the hole of 6, so length alone
        // picks out the hole walls.
        Assert.Equal(8, walls.Count);
        var holeWalls = walls.Where(w => MathF.Abs(w.Transform.LocalScale.X - 6f) < 0.01f).ToList();
        Assert.Equal(4, holeWalls.Count);
        // Inside the empty cell (1, 1), whose centre is (6, 6), each box lies towards that centre.
        Assert.All(holeWalls, w => Assert.True(Vector3.Distance(w.GetComponent<BoxCollider>()!.Bounds.Center, new Vector3(6f, 0f, 6f)) < 3f));

        AddCell(1, 1);
        Assert.Equal(4, _service.NormalGenerator.ActiveWalls.Count);
        Assert.Equal(4, _service.NormalGenerator.PooledWallCount);
        // ActiveSelf is read because a pooled wall is switched off itself, whereas a set that is
        // swapped out is switched off through its root.
        Assert.All(holeWalls, w => Assert.False(w.ActiveSelf));
    }

    [Fact]
    public void Switching_to_the_expanded_set_and_back_only_swaps_the_active_root()
    {
        AddCell(0, 0);
        var normal = _service.NormalGenerator.ActiveWalls.ToList();

        _service.SetExpanded(true);
        Assert.True(_service.IsExpanded);
        Assert.All(normal, w => Assert.False(w.ActiveInHierarchy));
        _service.SetExpanded(false);

        Assert.Equal(normal, _service.NormalGenerator.ActiveWalls);
        Assert.All(normal, w => Assert.True(w.ActiveInHierarchy));
    }

    /// <summary>
    /// The eight cells around (1, 1) are listed so that each touches the one before; the last one,
    /// (0, 1), closes the ring.
    /// </summary>
    private static (int, int)[] Ring() => [(0, 0), (1, 0), (2, 0), (2, 1), (2, 2), (1, 2), (0, 2), (0, 1)];

    /// <summary>
    /// Cells are centred on multiples of 6, so cell (1, 0) covers x from 3 to 9. The corners run
    /// clockwise with x to the right and z upward.
    /// </summary>
    private void AddCell(int x, int y)
    {
        var centre = new Vector3(x * 6f, 0f, y * 6f);
        _service.AddWalkablePolygon([centre + new Vector3(3f, 0f, 3f), centre + new Vector3(3f, 0f, -3f),
            centre + new Vector3(-3f, 0f, -3f), centre + new Vector3(-3f, 0f, 3f)]);
    }

    // How far the wall's box centre lies from the square's centre (0, 0) in the plane.
    private static float OuterReach(GameObject wall)
    {
        // The larger coordinate is the distance across the wall: edge 3 plus half a unit gives
        // 3.5. This holds only for a square centred on the origin.
        var centre = wall.GetComponent<BoxCollider>()!.Bounds.Center;
        return MathF.Max(MathF.Abs(centre.X), MathF.Abs(centre.Z));
    }

    /// <summary>
    /// Floors are found among the siblings of the first active wall, so at least one cell must have
    /// been added.
    /// </summary>
    private static IEnumerable<BoxCollider> Floors(MapWalkCollidersGenerator generator) =>
        generator.ActiveWalls[0].Transform.Parent!.Children.Select(c => c.GameObject)
            .Where(g => g.Name == "Collider_Floor").Select(g => g.GetComponent<BoxCollider>()!);
}
